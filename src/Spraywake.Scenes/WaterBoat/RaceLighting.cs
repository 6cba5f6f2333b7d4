using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Look;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// Keeps the light, the sea and the ambient glow in step with the sky the race controller chose:
/// a bright tropical day, or under the night sky a low cool moon, darker water and a blue ambient.
/// </summary>
public sealed class RaceLighting : Component
{
    public Material NightSky { get; set; } = null!;

    public Light Sun { get; set; } = null!;

    private Material? _applied;

    protected override void LateUpdate()
    {
        var environment = gameObject.Scene.Environment;
        if (environment.SkyMaterial == _applied)
            return;
        _applied = environment.SkyMaterial;
        Apply(environment, Sun, night: _applied == NightSky);
    }

    /// <summary>The look of a day or night race; the scene builder uses it too, so the first frame already matches.</summary>
    public static void Apply(SceneEnvironment environment, Light sun, bool night)
    {
        environment.FogStart = 70;
        environment.FogEnd = 340;
        SceneLook.Light(environment, sun, night);
        sun.transform.EulerAngles = night ? new Vector3(16, 155, 0) : new Vector3(32, 210, 0);
    }
}
