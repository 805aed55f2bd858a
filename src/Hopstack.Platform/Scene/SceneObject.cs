namespace Hopstack.Platform;

/// <summary>
/// One object of the scene: a node of the hierarchy with a name, an active flag, a local transform
/// (position, scale, Euler rotation in degrees), an element rectangle and the behaviours attached to it.
/// Coordinates are y-up reference pixels; a local position is relative to the parent's centre.
/// </summary>
public sealed partial class SceneObject
{
    private static readonly Vector2 centre = new(0.5f, 0.5f);

    private readonly List<SceneObject> children = [];

    /// <summary>Creates an object under <paramref name="parent"/>, or as a root of the current screen, in the current engine.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(parent?.Engine ?? Engine.Current, name, parent)
    {
    }

    /// <summary>Creates an object in a given engine.</summary>
    public SceneObject(Engine engine, string name, SceneObject? parent = null)
    {
        Engine = engine;
        Name = name;
        engine.Adopt(this, parent);
    }

    /// <summary>The engine this object belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>The object's name as logs show it; names need not be unique.</summary>
    public string Name { get; set; }

    /// <summary>The parent, or null for a root object of a screen.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The screen a root object belongs to (children report their root's screen).</summary>
    public Screen? Screen => Parent is null ? ownScreen : Parent.Screen;

    internal Screen? ownScreen;

    /// <summary>The children in sibling order (drawing order: later siblings draw on top).</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>Position relative to the parent's centre, in reference pixels (z is kept but not drawn).</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Local scale per axis (1 keeps the element's size); children scale with it.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Local Euler rotation in degrees; z turns in the plane, x and y foreshorten.</summary>
    public Vector3 LocalEulerAngles { get; set; }

    /// <summary>The element's size beyond what its anchors give it from the parent's size.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>Lower-left anchor as a fraction of the parent's size.</summary>
    public Vector2 AnchorMin { get; set; } = centre;

    /// <summary>Upper-right anchor as a fraction of the parent's size.</summary>
    public Vector2 AnchorMax { get; set; } = centre;

    /// <summary>The point of the element that sits at its position, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = centre;

    /// <summary>The element's size: the parent's size stretched by the anchors, plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            var parentSize = Parent?.Size ?? Engine.CanvasSize;
            return parentSize * (AnchorMax - AnchorMin) + SizeDelta;
        }
    }

    /// <summary>Sets the element's size, whatever its anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = Parent?.Size ?? Engine.CanvasSize;
        SizeDelta = size - parentSize * (AnchorMax - AnchorMin);
    }

    /// <summary>Stretches the element over its parent (anchors at the corners), with an extra size.</summary>
    public void Stretch(Vector2 sizeDelta)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = sizeDelta;
    }

    /// <summary>This object's transform relative to its parent (row vectors: world = local × matrix).</summary>
    public Matrix3x2 LocalMatrix => Transform2D.Local(LocalPosition, LocalScale, LocalEulerAngles);

    /// <summary>This object's transform relative to the canvas centre.</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The position in canvas coordinates; setting it keeps the parent and changes the local position.</summary>
    public Vector3 Position
    {
        get
        {
            var world = WorldMatrix;
            return new Vector3(world.M31, world.M32, LocalPosition.Z);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z);
        }
    }

    /// <summary>Moves this object to the end of its siblings, so it draws on top of them.</summary>
    public void SetAsLastSibling()
    {
        var list = Parent?.children ?? ownScreen?.Roots;
        if (list is null)
        {
            return;
        }

        list.Remove(this);
        list.Add(this);
    }

    /// <summary>
    /// Moves the object under a new parent (null: a root of the parent's screen). With
    /// <paramref name="keepWorldPosition"/> its place on screen stays; otherwise its local values stay.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (IsDestroyed || parent == Parent)
        {
            return;
        }

        var world = WorldMatrix;
        var oldParentScale = Transform2D.ScaleOf(Parent?.WorldMatrix ?? Matrix3x2.Identity);
        var screen = Screen;
        Detach();
        Parent = parent;
        if (parent is null)
        {
            ownScreen = screen ?? Engine.ActiveScreen;
            ownScreen.Roots.Add(this);
        }
        else
        {
            ownScreen = null;
            parent.children.Add(this);
        }

        if (keepWorldPosition)
        {
            KeepWorld(world, oldParentScale);
        }

        RefreshActive();
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    internal void AdoptAsRoot(Screen screen)
    {
        ownScreen = screen;
        screen.Roots.Add(this);
    }

    internal void AdoptUnder(SceneObject parent)
    {
        Parent = parent;
        parent.children.Add(this);
    }

    private void Detach()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            ownScreen?.Roots.Remove(this);
            ownScreen = null;
        }
    }

    private void KeepWorld(Matrix3x2 world, Vector2 oldParentScale)
    {
        var parentWorld = Parent?.WorldMatrix ?? Matrix3x2.Identity;
        Matrix3x2.Invert(parentWorld, out var inverse);
        var point = Vector2.Transform(new Vector2(world.M31, world.M32), inverse);
        LocalPosition = new Vector3(point, LocalPosition.Z);

        // Only the scale in the plane is carried over; rotations stay local, which is all re-parenting here needs.
        var newParentScale = Transform2D.ScaleOf(parentWorld);
        var ratio = new Vector2(
            newParentScale.X == 0 ? 1 : oldParentScale.X / newParentScale.X,
            newParentScale.Y == 0 ? 1 : oldParentScale.Y / newParentScale.Y);
        LocalScale = new Vector3(LocalScale.X * ratio.X, LocalScale.Y * ratio.Y, LocalScale.Z);
    }
}
