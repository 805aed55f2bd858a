namespace Hopstack.Game.Tests.Play;

/// <summary>The high-contrast judgements: a plate of its own shape and word for each judgement, chosen as it flies.</summary>
public sealed class HighContrastJudgementTests
{
    [Fact]
    public void EachJudgementFliesItsOwnPlateWhileTheSettingIsOnAndItsPictureOtherwise()
    {
        var round = new RoundScreen();
        var settings = SettingsManager.Instance!;
        Decision.Type.Kind[] kinds = [Decision.Type.Kind.Perfect, Decision.Type.Kind.Nice, Decision.Type.Kind.Normal, Decision.Type.Kind.Miss];

        string Shown(Decision.Type.Kind kind)
        {
            round.Bar.StartAnimation(kind);
            return round.Bar.showImage.Sprite!.Name;
        }

        var plain = kinds.Select(Shown).ToArray();
        settings.HighContrastJudgement = true;
        var contrast = kinds.Select(Shown).ToArray();

        Assert.Equal(["Texture/UI/Judge/Perfect", "Texture/UI/Judge/Nice", "Texture/UI/Judge/Normal", "Texture/UI/Judge/Miss"], plain);
        Assert.Equal(["Texture/UI/Judge/Contrast/Perfect", "Texture/UI/Judge/Contrast/Nice", "Texture/UI/Judge/Contrast/Normal", "Texture/UI/Judge/Contrast/Miss"], contrast);
        // Same size as the pictures they stand for, so the flight looks the same.
        Assert.Equal(new Vector2(560, 170), round.Bar.showImage.SceneObject.Size);
        Assert.DoesNotContain(round.Host.LogLines, l => l.Contains("Judge", StringComparison.Ordinal));
    }
}
