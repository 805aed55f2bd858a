// The round's end: its result shown (or, for a round left through the menu, only paid), its replay kept and its
// line in the log.
public sealed partial class InGameManager
{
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
