/*
 * Each test builds a delegate from handlers that write their names to a shared log, so the log's
 * order shows who was called and when.
 */
namespace Hopstack.Game.Tests.Frame;

// The game's subscriber lists are C# multicast delegates; these tests pin down the semantics it relies on.
public sealed class SubscriberListTests
{
    private sealed class Receiver(List<string> log, string name)
    {
        public void Handle() => log.Add(name);
    }

    [Fact]
    public void UnsubscribingRemovesTheMostRecentEqualEntryAndMissingEntriesChangeNothing()
    {
        var log = new List<string>();
        var a = new Receiver(log, "a");
        var b = new Receiver(log, "b");
        Action? list = null;
        list += a.Handle;
        list += b.Handle;
        list += a.Handle;

        // From a, b, a the last a goes, leaving a, b. The stranger has the same method but another
        // target object, so it equals no entry and its removal changes nothing.
        list -= a.Handle;
        list -= new Receiver(log, "stranger").Handle;
        list!.Invoke();

        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void ChangesDuringAnInvocationTakeEffectFromTheNextOne()
    {
        var log = new List<string>();
        Action? list = null;
        Action? selfRemoving = null;
        var late = new Receiver(log, "late");
        // Delegates are immutable: both changes put a new list in the variable, while the running
        // call finishes the old one. So the first call logs self, other and the second other,
        // late.
        selfRemoving = () =>
        {
            log.Add("self");
            list -= selfRemoving;
            list += late.Handle;
        };
        var other = new Receiver(log, "other");
        list += selfRemoving;
        list += other.Handle;

        list.Invoke();
        Assert.Equal(["self", "other"], log);

        log.Clear();
        list!.Invoke();
        Assert.Equal(["other", "late"], log);
    }

    [Fact]
    public void InvokingAnEmptyListIsNotAnError()
    {
        Action? list = null;
        var receiver = new Receiver([], "x");
        list += receiver.Handle;
        list -= receiver.Handle;
        // Removing the last handler yields null, not an empty delegate, which is why callers need
        // the null-conditional call.
        Assert.Null(list);
        list?.Invoke();
    }
}
