/// <summary>One press of a recorded round: the frame it came in, counted from the round's set-up (frame 0), and what was pressed.</summary>
public struct ReplayPress
{
    /// <summary>Frames after the round's set-up, 0 for the frame of the set-up itself.</summary>
    public int frame;

    /// <summary>What was pressed, one of the <see cref="ReplayInput"/> names.</summary>
    public string input;

    /// <summary>For a <see cref="ReplayInput.Slot"/> press, the item kind (<see cref="FieldItem.Type"/>: 0 fever, 1 size-up, 2 bomb); otherwise null.</summary>
    public int? item;

    public ReplayPress(int frame, string input, int? item = null)
    {
        this.frame = frame;
        this.input = input;
        this.item = item;
    }
}
