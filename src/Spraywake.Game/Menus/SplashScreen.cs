using System.Collections;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;
using Spraywake.Game.Core;

namespace Spraywake.Game.Menus;

/// <summary>The first scene's only behaviour: the splash stays up for three seconds, then the menu scene loads.</summary>
public class SplashScreen : Component
{
    public const float SplashSeconds = 3f;

    protected override void Start() => StartCoroutine(MainMenuDelay(SplashSeconds));

    private IEnumerator MainMenuDelay(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        Runtime.Scenes.LoadScene(SceneNames.MainMenu);
    }
}
