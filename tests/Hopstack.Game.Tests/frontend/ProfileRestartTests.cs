/*
 * Plays one session on a profile database in a temporary folder, closes the store, then opens a
 * second store and screen on the same file and compares what is shown. The first block buys,
 * selects and starts a round; only its gold total is carried over in memory, and the rest must
 * come from the database.
 */
namespace Hopstack.Game.Tests.Frontend;

using static Hopstack.Game.Tests.Fixtures.SelectionScreen;

/// <summary>What the selection screen shows after the game is closed and opened again on the same profile database.</summary>
public sealed class ProfileRestartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hopstack-restart-").FullName;

    /// <summary>
    /// Both stores are closed by their using blocks before this runs, so the database file is no
    /// longer held when the folder goes.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private SqliteKeyValueStore Open() => SqliteKeyValueStore.Open(Path.Combine(folder, ProfileStore.FileName), new DiagnosticLog(), new PlayerNotices());

    [Fact]
    public void ARestartKeepsGoldUnlocksSelectionsCountsAndPicks()
    {
        int gold;
        using (var store = Open())
        {
            var screen = new SelectionScreen(store: store);
            screen.User.Gold = 20000;
            screen.Click(screen.Character(2));
            screen.Click(screen.BuyWindow.buy!);
            // The purchase alone is not relied on to select: character 2 is clicked again, whereas
            // background 3 is bought and then left for background 1.
            screen.Click(screen.Character(2));
            screen.BackgroundPage();
            screen.Click(screen.Background(3));
            screen.Click(screen.BuyWindow.buy!);
            screen.Click(screen.Background(1));
            screen.Click(screen.Item(1));
            screen.Start();
            gold = screen.User.Gold;
            // Three costs are taken off: the character, background 3 and the item. Background 1 is
            // used without a price.
            Assert.Equal(20000 - DataManager.Instance!.GetCharacterData(2)!.price - DataManager.Instance.GetBackgroundData(3)!.price - SelectionValues.Items.SuperJumpPrice, gold);
        }

        using (var store = Open())
        {
            var screen = new SelectionScreen(store: store).BackgroundPage();
            var select = screen.Select;

            Assert.Equal(gold, screen.User.Gold);
            Assert.Equal(Gold.ConvertGoldToText(gold), select.goldUI!.goldText!.Text);
            Assert.Equal((2, 1), (select.characterSelected, select.backgroundSelected));
            // Each pair is (unlocked, marked): character 2 gives (true, true), character 0 (true,
            // false) and the others (false, false).
            Assert.All(select.characterSlots!, s => Assert.Equal((s.ID is 0 or 2, s.ID == 2), (!Locked(s), Marked(s))));
            Assert.All(select.backgroundSlots!, s => Assert.Equal((s.ID is 0 or 1 or 3, s.ID == 1), (!Locked(s), Marked(s))));
            Assert.Equal("4", Count(screen.Background(1)));
            Assert.Equal([false, true, false], screen.Shop.ItemSlots.Select(s => s.IsSelected));
            Assert.Equal(SelectionValues.Items.SuperJumpValue, screen.Shop.GetItemValue(Common.ID.SpecialJump));
        }
    }
}
