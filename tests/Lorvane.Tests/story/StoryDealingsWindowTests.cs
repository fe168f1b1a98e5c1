/*
 * Drives two story events through the windows they open and then into the conversation that
 * follows. A test first creates the conversation manager from a small chart, then fills the
 * player's bag or purse and starts the event inside On, lets frames pass so the window can appear,
 * and clicks. The chart's blocks speak no line; they set a tag, so the tag's value tells which
 * block ran.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;

namespace Lorvane.Tests.Story;

/// <summary>The story's dealings in the real windows: the heavens' picker takes the pick, the beggar's needles close into the story.</summary>
public class StoryDealingsWindowTests(GpuHost host) : DialogTest(host)
{
    /// <summary>
    /// The bars become line breaks before parsing. The two heavens blocks write different values, 1
    /// and 10, to one tag, so a wrong branch shows up as a wrong number.
    /// </summary>
    private const string Follow =
        "chart 后续|block 天谴修罗6后续|  lua dia.AddSpecialTag(\"天谴交付\", 1)|block 天谴修罗3后续|  lua dia.AddSpecialTag(\"天谴交付\", 10)|" +
        "block 丐帮之路12-小宝购买|  lua dia.AddSpecialTag(\"小宝买针\", 1)";

    private DialogMgr Dialogue() => On(() =>
    {
        var (chart, errors) = ChartParser.Parse("后续.chart", Follow.Replace('|', '\n'));
        Assert.Empty(errors);
        return DialogMgr.Create(null, new[] { chart! }, null, null);
    });

    private List<SelectGrid> Rows(SelectWindow w) => On(() => w.Content.Children.Select(c => c.GetBehaviour<SelectGrid>()!).ToList());

    [Fact]
    public void The_heavens_take_the_picked_weapon_and_the_story_goes_on_by_its_kind()
    {
        var dia = Dialogue();
        On(() =>
        {
            var player = GameManager.Player;
            player.EquipList.Add(new Equip { Id = 1, Name = "寒光剑", EquipType = EquipType.Weapon, Quality = ObjectQuality.EPIC });
            player.EquipList.Add(new Equip { Id = 2, Name = "龙啸枪", EquipType = EquipType.Weapon, Quality = ObjectQuality.LEGENDARY });
            player.EquipList.Add(new Equip { Id = 3, Name = "青钢剑", EquipType = EquipType.Weapon, Quality = ObjectQuality.RARE });
            player.EquipList.Add(new Equip { Id = 4, Name = "玄铁甲", EquipType = EquipType.Body, Quality = ObjectQuality.PERFECT });
            dia.StoryEvent("天谴武器");
        });
        Host.Frames(2);
        var window = Assert.Single(Normal<SelectWindow>());
        var rows = Rows(window);
        // Two of the four pieces are offered: the RARE sword falls out by quality and the PERFECT
        // armour by type. Taking one then leaves three in the bag.
        Assert.Equal(2, rows.Count);
        Screenshot("story-tianqian-picker");
        Click(() => rows[0].Add);
        Host.Frames(3);
        Assert.Empty(Normal<SelectWindow>());
        Assert.Equal(3, On(() => GameManager.Player.EquipList.Count));
        Assert.Equal(1, On(() => DialogMgr.CheckSpeciaTag("天谴交付")));
    }

    [Fact]
    public void The_beggars_needles_are_shown_and_closing_them_goes_on_with_the_story()
    {
        var dia = Dialogue();
        On(() =>
        {
            GameManager.Player.Money = 200_000;
            dia.GaiBangZhiLuBuyWeapon(2);
        });
        Host.Frames(2);
        var grid = Assert.Single(Open<ShowRewardWindow>(() => DialogTemplates.DetailLayer));
        Screenshot("story-beggar-needles");
        Assert.Equal(2, On(() => GameManager.Player.EquipList.Count(e => e.Name == DialogMgr.BeggarNeedle)));
        // The needles are already in the bag, but the tag still reads -1, unset: the follow-up
        // block waits for the window to be closed.
        Assert.Equal(-1, On(() => DialogMgr.CheckSpeciaTag("小宝买针")));
        Click(() => grid.Node.FindChild("okBtn")!.GetBehaviour<Lorvane.Platform.Ui.UiButton>()!);
        Host.Frames(3);
        Assert.Equal(1, On(() => DialogMgr.CheckSpeciaTag("小宝买针")));
    }
}
