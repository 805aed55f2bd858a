// The round's tick: what it checks and starts each fixed step while it is under way.
public sealed partial class InGameManager
{
    /// <summary>The round's tick: death test, warning switch, field-item timer, fever start and super-jump blocks.</summary>
    protected override void FixedUpdate(float step)
    {
        if (isDie)
        {
            return;
        }

        if (superJump)
        {
            SuperJumpTimer(step);
            return;
        }

        if (pause)
        {
            return;
        }

        if (isReadyState)
        {
            if (feverReady && !character.IsJump)
            {
                FeverJump();
            }

            return;
        }

        if (CheckDie(blockBaseSize, blockSize))
        {
            GameOver(0f);
        }

        if (monster.IsWarning())
        {
            warningEffect.On();
        }
        else
        {
            warningEffect.Off();
        }

        fieldItemCurrentTime += step;
        if (fieldItemCurrentTime >= fieldItemCreateDelay + score.ScoreF * 0.001f)
        {
            fieldItemCurrentTime = 0f;
            ActiveFieldItem();
        }
    }

    private bool CheckDie(Vector2 baseSize, Vector2 nowSize) => nowSize.X <= baseSize.X * aliveLimit;
}
