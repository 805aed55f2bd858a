/*
 * Follows labels through a change of the larger-text setting: one visible, one inactive and one
 * created afterwards. The main screen has to be up first, since it provides the SettingsManager
 * whose property is switched.
 */
namespace Hopstack.Game.Tests.Frontend;

/// <summary>The larger-text setting on the front end's labels, which take their size from a label box.</summary>
public sealed class FrontEndTextTests
{
    [Fact]
    public void ABoxesLabelGrowsAQuarterWithTheSettingAtOnceOrWhenShownAndKeepsItsSmallestSize()
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 1);
        GameBoot.Configure(host.Engine);
        Opening.MainScreen(host);
        host.Step();
        var box = TextValues.ButtonText;
        TextLabel Label(string name)
        {
            var label = new SceneObject(name).AddComponent<TextLabel>();
            box.Apply(label);
            return label;
        }

        var shown = Label("shown");
        var hidden = Label("hidden");
        // Inactive while the setting changes, so it takes the new size only when it is activated
        // again.
        hidden.SceneObject.SetActive(false);
        host.Step();

        SettingsManager.Instance!.LargerText = true;
        // Only the preferred size grows by a quarter, so 40 would become 50; the lower limit
        // stays.
        Assert.Equal((box.FontSize * 1.25f, box.MinFontSize), (shown.FontSize, shown.MinFontSize));
        hidden.SceneObject.SetActive(true);
        Assert.Equal(box.FontSize * 1.25f, hidden.FontSize);
        Assert.Equal(box.FontSize * 1.25f, Label("made later").FontSize);

        SettingsManager.Instance.LargerText = false;
        Assert.Equal((box.FontSize, box.FontSize), (shown.FontSize, hidden.FontSize));
    }
}
