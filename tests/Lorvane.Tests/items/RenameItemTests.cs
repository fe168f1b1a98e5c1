using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;

namespace Lorvane.Tests.Items;

/// <summary>The rename card's dialog: the card must still be held when the name is confirmed, or nobody is renamed.</summary>
public class RenameItemTests(GpuHost host) : DialogTest(host)
{
    private const string Card = "更名帖";

    [Theory]
    [InlineData(true, "阿青", 0)]
    [InlineData(false, "少侠", 0)]
    public void The_name_is_given_only_for_a_card_still_held(bool held, string named, int cardsAfter)
    {
        On(() =>
        {
            GameManager.Player.Name = "少侠";
            Root.AddItem(Card, 1, false);
            Assert.False(InventoryMgr.UseItem(InventoryMgr.GetItem(Card)!, true));
        });
        Host.Frames(2);
        var dialog = Assert.Single(Normal<UICommonInput>());
        On(() =>
        {
            dialog.input.Text = "阿青";
            // Sold or used up elsewhere while the dialog was open.
            if (!held) Root.AddItem(Card, -1, false);
        });

        Click(() => dialog.confirmBtn);

        Assert.Equal((named, cardsAfter), On(() => (GameManager.Player.Name, Root.ItemNum(Card))));
        Assert.Empty(Normal<UICommonInput>());
    }
}
