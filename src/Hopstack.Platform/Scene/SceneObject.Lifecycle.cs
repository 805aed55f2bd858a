namespace Hopstack.Platform;

// Switching an object on and off, going live with the running scene, and destruction: each behaviour gets its
// enable, disable and destroy callbacks.
public sealed partial class SceneObject
{
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private bool live;

    /// <summary>The flag <see cref="SetActive"/> sets; an active object may still be off through an ancestor (see <see cref="ActiveInHierarchy"/>).</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the object and all its ancestors are active and it is part of a live screen.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True once the object has been destroyed; a destroyed object counts as gone for every query.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Switches the object on or off; behaviours get their enable and disable callbacks.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Destroys the object and everything below it at once; each behaviour gets its destroy callback once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        MarkDestroyed();
        Detach();
    }

    internal bool Live => live;

    /// <summary>Makes this subtree live (part of the running scene) and runs its wake-up callbacks.</summary>
    internal void GoLive()
    {
        if (IsDestroyed)
        {
            return;
        }

        live = true;
        // Marking runs no callbacks, so the list cannot change under it.
        foreach (var child in children)
        {
            child.MarkLive();
        }

        RefreshActive();
    }

    internal void RefreshActive()
    {
        var now = live && !IsDestroyed && activeSelf && (Parent is null || Parent.activeInHierarchy);
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        // Copies guard against callbacks that add or remove behaviours and children; pooled, so switching an object
        // on and off during play allocates nothing.
        var ownBehaviours = ListPool<Behaviour>.RentCopy(behaviours);
        foreach (var behaviour in ownBehaviours)
        {
            if (now)
            {
                Engine.Activate(behaviour);
            }
            else
            {
                Engine.Deactivate(behaviour);
            }
        }

        ListPool<Behaviour>.Return(ownBehaviours);
        var ownChildren = ListPool<SceneObject>.RentCopy(children);
        foreach (var child in ownChildren)
        {
            if (child.Parent == this)
            {
                child.RefreshActive();
            }
        }

        ListPool<SceneObject>.Return(ownChildren);
    }

    private void MarkLive()
    {
        live = true;
        foreach (var child in children)
        {
            child.MarkLive();
        }
    }

    private void MarkDestroyed()
    {
        // Destroy callbacks may add or remove objects; walk pooled copies, as switching on and off does.
        var ownChildren = ListPool<SceneObject>.RentCopy(children);
        foreach (var child in ownChildren)
        {
            child.MarkDestroyed();
        }

        ListPool<SceneObject>.Return(ownChildren);
        var wasActive = activeInHierarchy;
        IsDestroyed = true;
        activeInHierarchy = false;
        var ownBehaviours = ListPool<Behaviour>.RentCopy(behaviours);
        foreach (var behaviour in ownBehaviours)
        {
            if (wasActive)
            {
                Engine.Deactivate(behaviour);
            }

            Engine.DestroyBehaviour(behaviour);
        }

        ListPool<Behaviour>.Return(ownBehaviours);
    }
}
