/// <summary>
/// Base of every manager: one live instance per type, reached through <see cref="Instance"/>. The slot belongs to
/// the running engine, so engines side by side (tests) never see each other's managers.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    /// <summary>
    /// The registered live instance; when none is registered, the first active object carrying a T is searched,
    /// registered and returned, or null when there is none.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (!Engine.HasCurrent)
            {
                return null;
            }

            var engine = Engine.Current;
            var registered = engine.GetSlot<T>();
            if (registered is { IsDestroyed: false })
            {
                return registered;
            }

            var found = engine.FindFirstActive<T>();
            engine.SetSlot(found);
            return found;
        }

        set
        {
            if (Engine.HasCurrent)
            {
                Engine.Current.SetSlot(value);
            }
        }
    }

    /// <summary>Registers this manager, or removes this object when a live instance already exists.</summary>
    protected override void Awake()
    {
        var registered = Engine.GetSlot<T>();
        if (registered is { IsDestroyed: false } && registered != this)
        {
            SceneObject.Destroy();
            return;
        }

        Engine.SetSlot((T)this);
        Engine.KeepAcrossLoads(SceneObject);
    }
}
