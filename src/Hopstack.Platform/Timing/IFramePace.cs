namespace Hopstack.Platform;

/// <summary>
/// Paces a host on the wall clock by the frames of another clock (a replay follows the clock its round was recorded
/// on): each host frame the engine runs the frames that have come due by then, several in one host frame or none.
/// </summary>
public interface IFramePace
{
    /// <summary>A host frame begins, <paramref name="wallSeconds"/> after the one before.</summary>
    void Pass(float wallSeconds);

    /// <summary>Whether one more frame is due in this host frame; true counts it as run.</summary>
    bool TakeDue();
}
