using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Services;

/// <summary>
/// A component of which one instance is registered per type: later ones remove their own object
/// when created, and <see cref="Instance"/> finds or makes one on demand.
/// </summary>
public class Singleton<T> : Component where T : Singleton<T>, new()
{
    protected static T? m_Instance;

    /// <summary>Set in the scene: the registered instance becomes a root object that survives scene loads.</summary>
    public bool dontDestroy;

    /// <summary>The registered instance; otherwise the first one in the loaded scenes; otherwise a new object named after the type.</summary>
    public static T Instance
    {
        get
        {
            if (GameRuntime.IsLive(m_Instance))
                return m_Instance!;
            var scenes = GameRuntime.Current.Scenes;
            m_Instance = scenes.FindObjectOfType<T>();
            if (!GameRuntime.IsLive(m_Instance))
            {
                // Its creation step runs at once and registers it; registering here as well covers
                // a scene still being built, where it wakes later and finds itself registered.
                m_Instance = scenes.ActiveScene.CreateGameObject(typeof(T).Name).AddComponent<T>();
            }
            return m_Instance!;
        }
    }

    /// <summary>The creation step: register, or give way to the instance already registered.</summary>
    protected override void Awake()
    {
        if (GameRuntime.IsLive(m_Instance) && m_Instance != this)
        {
            gameObject.Destroy();
            return;
        }
        m_Instance = (T)this;
        if (dontDestroy)
        {
            transform.SetParent(null);
            Runtime.Scenes.DontDestroyOnLoad(gameObject);
        }
    }
}
