using Larkfen.Audio;

/// <summary>
/// The result panel: shows the score and the gold of a game, marks a new best score and pays the gold out. Its
/// controls play again (the selection screen), go back to the lobby, or watch the round again.
/// </summary>
public sealed class Reward : Behaviour
{
    internal Image? record;
    internal TextLabel? score;
    internal TextLabel? gold;
    internal ParticleEffect? particle;
    internal Sprite? baseRecord;
    internal Sprite? newRecord;

    /// <summary>What the panel's "play again" control does; set by the layout.</summary>
    internal Action? onPlayAgain;

    /// <summary>What the panel's "watch replay" control does; set by the layout.</summary>
    internal Action? onWatchReplay;

    /// <summary>What the panel's lobby control does; set by the layout.</summary>
    internal Action? onLobby;

    /// <summary>Shows the result of a game and credits its gold.</summary>
    public void Run(int score, int gold)
    {
        Show(score, gold, score > Engine.Store.GetInt(Common.String.RewardBestScoreSave, 0));
        Pay(score, gold);
    }

    /// <summary>
    /// Pays a game's result out without showing it (a game left through the menu): a score above the best is stored
    /// as the best, which the lobby's badge follows, and the gold is added to the purse.
    /// </summary>
    public void Pay(int score, int gold)
    {
        if (UserManager.Instance is not { } user)
        {
            return;
        }

        if (score > Engine.Store.GetInt(Common.String.RewardBestScoreSave, 0))
        {
            user.BestScore = score;
        }

        user.Gold += gold;
        user.SaveRound();
    }

    /// <summary>Shows a result without paying it out: the score counting up, the gold, and the record badge when <paramref name="newBest"/>.</summary>
    public void Show(int score, int gold, bool newBest)
    {
        var sound = SoundManager.Instance;
        if (record is not null)
        {
            record.Sprite = newBest ? newRecord : baseRecord;
        }

        sound?.PlayOneSound(sound.BestScore);
        if (particle is not null)
        {
            particle.SceneObject.SetActive(newBest);
            if (newBest)
            {
                particle.Play();
            }
        }

        record?.SetNativeSize();
        if (this.score is not null)
        {
            var text = Gold.ConvertGoldToText(score);
            // The count-up lasts 0.2 s per digit; a score of 0 has no digits to count, so it is set at once.
            if (score > 0)
            {
                LayoutText.DOSetText(this.score, text, (MathF.Log10(score) + 1f) * 0.2f);
            }
            else
            {
                LayoutText.SetText(this.score, text);
            }
        }

        if (this.gold is not null)
        {
            LayoutText.SetText(this.gold, Gold.ConvertGoldToText(gold));
        }
    }

    /// <summary>Hides the panel.</summary>
    public void Close() => SceneObject.SetActive(false);

    /// <summary>The play-again button: hides the panel and asks for a new round.</summary>
    public void PlayAgain()
    {
        Close();
        onPlayAgain?.Invoke();
    }

    /// <summary>The lobby button: hides the panel and leaves the game for the lobby.</summary>
    public void GoToLobby()
    {
        Close();
        onLobby?.Invoke();
    }

    /// <summary>The watch-replay button: hides the panel and plays the round it showed again.</summary>
    public void WatchReplay()
    {
        Close();
        onWatchReplay?.Invoke();
    }
}
