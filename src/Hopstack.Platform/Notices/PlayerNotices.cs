namespace Hopstack.Platform;

/// <summary>
/// What the player must be told once (a damaged profile restored from its backup, a disk too full to save): any
/// thread may post, each code once a session; the game's notice element takes them on the frame thread, in the
/// order they were posted, and shows each in the player's language.
/// </summary>
public sealed class PlayerNotices
{
    private readonly Lock gate = new();
    private readonly List<string> posted = [];
    private readonly Queue<PlayerNotice> waiting = new();

    // Read without the lock by the frame's check, so a frame with nothing to show takes no lock.
    private volatile int waitingCount;

    /// <summary>Every code posted this session, in the order posted (shown or still waiting).</summary>
    public IReadOnlyList<string> Posted
    {
        get
        {
            lock (gate)
            {
                return posted.ToArray();
            }
        }
    }

    /// <summary>
    /// Queues <paramref name="code"/> for the player unless it was posted before this session; true when it is new.
    /// <paramref name="argument"/> fills the text's "{0}".
    /// </summary>
    public bool Post(string code, string argument = "")
    {
        lock (gate)
        {
            if (posted.Contains(code))
            {
                return false;
            }

            posted.Add(code);
            waiting.Enqueue(new PlayerNotice(code, argument));
            waitingCount = waiting.Count;
            return true;
        }
    }

    /// <summary>Takes the oldest notice not yet shown; false when there is none.</summary>
    public bool TryTake(out PlayerNotice notice)
    {
        if (waitingCount == 0)
        {
            notice = default;
            return false;
        }

        lock (gate)
        {
            var taken = waiting.TryDequeue(out notice);
            waitingCount = waiting.Count;
            return taken;
        }
    }
}
