namespace Hopstack.Platform;

// The behaviours attached to an object: adding them and finding them on the object or below it.
public sealed partial class SceneObject
{
    private readonly List<Behaviour> behaviours = [];

    /// <summary>The behaviours attached to this object, in the order they were added.</summary>
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Adds a behaviour of type <typeparamref name="T"/>; on a live active object it wakes at once.</summary>
    public T AddComponent<T>() where T : Behaviour, new()
    {
        var behaviour = new T();
        Attach(behaviour);
        return behaviour;
    }

    /// <summary>Attaches a behaviour made elsewhere (one that takes constructor arguments); on a live active object it wakes at once.</summary>
    public T Attach<T>(T behaviour) where T : Behaviour
    {
        behaviour.SceneObject = this;
        behaviours.Add(behaviour);
        if (activeInHierarchy)
        {
            Engine.Activate(behaviour);
        }

        return behaviour;
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match && !behaviour.IsRemoved)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/> on this object or below it (depth first), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && live)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
