/// <summary>The rules the round shares with <see cref="RoundView"/>, so what the view answers is what the round does.</summary>
public sealed partial class InGameManager
{
    /// <summary>How the round ended, read once it is over: the death test first, then the monster's catch.</summary>
    internal RoundEnd Ending => CheckDie(blockBaseSize, blockSize) ? RoundEnd.Narrow
        : monster.updateLock ? RoundEnd.Monster
        : RoundEnd.Exit;

    /// <summary>Whether a tap on the tap area makes the character jump: the bar runs, the character stands and no fever is armed.</summary>
    internal bool CanJump() => decision.GetActiveBar() && !character.IsJump && !feverReady;

    /// <summary>The gold the result pays out: the bonus gold and a hundredth of the score.</summary>
    internal int RoundGold() => bounsGold + (int)(score.ScoreF * 0.01f);
}
