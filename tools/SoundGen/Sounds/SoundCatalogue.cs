/*
 * Ties each resource path to the method that makes its sound. Entries hold method references, so
 * listing a sound does not render it. SoundCheck walks both lists and uses FileOf to find the file
 * for each path.
 */
namespace SoundGen.Sounds;

/// <summary>Every sound the game loads, by resource path.</summary>
public static class SoundCatalogue
{
    /// <summary>
    /// The list an entry is in decides how SoundCheck judges it: here as a stereo loop of 14 to 25
    /// seconds, in Effects as a mono one-shot of at most 3 seconds.
    /// </summary>
    public static IReadOnlyList<MusicEntry> Music { get; } =
    [
        new("Sound/Music/Lobby", LobbyTheme.Build),
        new("Sound/Music/InGame", InGameTheme.Build),
        new("Sound/Music/Warning", WarningTheme.Build),
    ];

    public static IReadOnlyList<EffectEntry> Effects { get; } =
    [
        // The button tick sounds under everything else, so it stays quieter.
        new("Sound/Effect/Click", UiSounds.Click, -6.0),
        new("Sound/Effect/BlockCreate", JudgementSounds.BlockCreate),
        new("Sound/Effect/Perfect", JudgementSounds.Perfect),
        new("Sound/Effect/Nice", JudgementSounds.Nice),
        new("Sound/Effect/Miss", JudgementSounds.Miss),
        new("Sound/Effect/FeverJump", RewardSounds.FeverJump),
        new("Sound/Effect/SizeUp", RewardSounds.SizeUp),
        new("Sound/Effect/Coin", RewardSounds.Coin),
        new("Sound/Effect/BestScore", RewardSounds.BestScore),
        new("Sound/Effect/BaseScore", RewardSounds.BaseScore),
        new("Sound/Effect/Stun1", HazardSounds.Stun1),
        new("Sound/Effect/Stun2", HazardSounds.Stun2),
        new("Sound/Effect/Stun3", HazardSounds.Stun3),
        new("Sound/Effect/Shield", RewardSounds.Shield),
        new("Sound/Effect/GameOver", HazardSounds.GameOver),
        new("Sound/Effect/Countdown", UiSounds.Countdown),
        new("Sound/Effect/Go", UiSounds.Go),
        new("Sound/Jump/Pip", JumpSounds.Pip),
        new("Sound/Jump/Hopper", JumpSounds.Hopper),
        new("Sound/Jump/Mochi", JumpSounds.Mochi),
        new("Sound/Jump/Bolt", JumpSounds.Bolt),
        new("Sound/Jump/Nova", JumpSounds.Nova),
        new("Sound/Jump/Rex", JumpSounds.Rex),
    ];

    /// <summary>
    /// Paths must not begin with a slash, since Path.Combine would then drop assetsRoot.
    /// Sound/Effect/Coin becomes Sound/Effect/Coin.wav under the root.
    /// </summary>
    public static string FileOf(string assetsRoot, string path) => System.IO.Path.Combine(assetsRoot, path + ".wav");
}
