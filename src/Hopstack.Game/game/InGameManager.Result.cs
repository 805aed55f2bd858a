// The round's end: its result shown (or, for a round left through the menu, only paid), its replay kept and its
// line in the log.
public sealed partial class InGameManager
{
    // The lost character's fall, held until it has ended: the end of its spin shows (or only pays) the result.
    private Tween fallAway;
    private Tween fallSpin;

    /// <summary>The character falls spinning away for a second; then the result follows.</summary>
    private void Fall()
    {
        var tweens = Engine.Tweens;
        var figure = character.SceneObject;
        fallAway = tweens.MoveLocal(figure, figure.LocalPosition + new Vector3(920f, -1220f, 0f), 1f);
        fallSpin = tweens.RotateLocal(figure, new Vector3(0f, 0f, -720f), 1f).OnComplete(resultStep);
    }

    /// <summary>
    /// Ends a fall still under way at once: a round left through the menu, with the next one set up within the second
    /// of its fall, is paid here from its own figures before the set-up clears them, and its fall does not carry the
    /// new round's character off.
    /// </summary>
    private void EndFall()
    {
        fallAway.Complete();
        fallSpin.Complete();
    }

    private void ResultStep()
    {
        var final = (int)score.ScoreF;
        var gold = RoundGold();
        var bestBefore = BestToBeat();
        var record = ReplayRecorder.Instance?.Finish(final, score.downStep, gold, Ending);
        if (isReplay)
        {
            // A replay's result shows the round again; it pays nothing and sets no best.
            reward.Show(final, gold, newBest: false);
            ReplayPlayer.Instance?.RoundEnded(record);
        }
        else if (leftForLobby)
        {
            // A round left through the menu is still paid, but the lobby is up by now: its result never shows. Nor is
            // it kept as a replay, which could only end in the pause menu.
            leftForLobby = false;
            PayOut(final, gold);
            return;
        }
        else
        {
            if (daily is null)
            {
                reward.Run(final, gold);
            }
            else
            {
                reward.Show(final, gold, newBest: final > bestBefore);
                PayOut(final, gold);
            }

            FlowCounts.Of(Engine).Visited(FlowCounts.Result);
            if (record is not null)
            {
                ReplayLibrary.Of(Engine)?.Save(record);
            }
        }

        reward.SceneObject.SetActive(true);
    }

    /// <summary>The round's line in the log: its score, its blocks and what ended it.</summary>
    private void LogRound()
    {
        roundUnderway = false;
        Engine.Log.Write(DiagnosticLines.RoundOver((int)score.ScoreF, score.downStep, Ending));
    }
}
