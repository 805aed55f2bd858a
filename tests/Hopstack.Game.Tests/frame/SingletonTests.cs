/*
 * Covers how Singleton finds, keeps and drops its instance, using a private Manager type so that
 * no game manager interferes. The instance belongs to the current engine, and a newly constructed
 * engine becomes current, so each test creates its engine before its scene objects.
 */
namespace Hopstack.Game.Tests.Frame;


public sealed class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
        public int Mark { get; set; }
    }

    [Fact]
    public void ADuplicateRemovesItselfAndLeavesTheRegisteredInstance()
    {
        _ = new Engine();
        var first = new SceneObject("first").AddComponent<Manager>();
        first.Mark = 1;
        // The component is still returned to the caller, but its object is already destroyed; the
        // mark of 1 shows that the first instance kept its state.
        var duplicate = new SceneObject("second").AddComponent<Manager>();

        Assert.True(duplicate.SceneObject.IsDestroyed);
        Assert.Same(first, Manager.Instance);
        Assert.Equal(1, Manager.Instance!.Mark);
    }

    [Fact]
    public void LazySearchFindsOnlyActiveObjectsAndTheSlotEmptiesWhenDestroyed()
    {
        var engine = new Engine();
        Manager? created = null;
        engine.Build(() =>
        {
            var hidden = new SceneObject("hidden");
            // Deactivated before the component is added, so the manager exists but must not be
            // found.
            hidden.SetActive(false);
            hidden.AddComponent<Manager>();
            return hidden;
        });
        Assert.Null(Manager.Instance);

        engine.Build(() =>
        {
            var obj = new SceneObject("live");
            created = obj.AddComponent<Manager>();
            return obj;
        });
        Assert.Same(created, Manager.Instance);

        // The hidden manager is still there, so null also shows that the search does not fall back
        // to it.
        created!.SceneObject.Destroy();
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void EnginesSideBySideKeepTheirOwnInstances()
    {
        var a = new Engine();
        var inA = new SceneObject("m").AddComponent<Manager>();
        var b = new Engine();
        var inB = new SceneObject("m").AddComponent<Manager>();

        Assert.Same(inB, Manager.Instance);
        a.MakeCurrent();
        Assert.Same(inA, Manager.Instance);
        _ = b;
    }
}
