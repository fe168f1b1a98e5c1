using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The association's adventures: seven paid practice battles of rising strength, each button telling its
/// fee and line-up under the pointer. The window stays open under the battle.
/// </summary>
public sealed partial class PetMaoXianWindow : Behaviour
{
    public const string TemplateName = "PetMaoXianWindow";
    public const float W = 1100, H = 760;

    /// <summary>One button per adventure, in adventure order.</summary>
    public required UiButton[] maoxianBtns;

    private static readonly string[] Captions = { "林间试炼", "山道伏击", "野猪林", "黑风寨", "雪原熊踪", "飞龙寨", "雁门关外" };

    /// <summary>The seven line-ups of the window: persons of the game, growing stronger, the factor ×10.</summary>
    public static StringToIntList[] LineUps() => new[]
    {
        List(("木头人", 10), ("野狼", 10), ("蜘蛛", 10)),
        List(("狼", 12), ("山贼", 12), ("野狼", 12)),
        List(("幼年野猪", 14), ("成年野猪", 14), ("狼王", 14)),
        List(("强盗", 16), ("强盗王", 16), ("黑风寨主", 16)),
        List(("熊", 18), ("黑虎", 18), ("雪地熊王", 18)),
        List(("飞龙寨帮众", 20), ("飞龙寨帮众", 20), ("飞龙寨主", 20)),
        List(("契丹步兵", 22), ("契丹骑兵", 22), ("契丹将军", 22)),
    };

    private static StringToIntList List(params (string Name, int Factor)[] entries)
    {
        var list = new StringToIntList();
        foreach (var (name, factor) in entries) list.List.Add(new StringToInt(name, factor));
        return list;
    }

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    public static PetMaoXianWindow? Open() =>
        UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<PetMaoXianWindow>();

    private static Node Build(Node? parent)
    {
        var (box, _, back) = PetAssociationLook.Window(parent, TemplateName, "冒险", W, H);
        var n = box.Node;
        var buttons = new UiButton[Captions.Length];
        const float tw = 460, th = 110, gap = 40;
        float left = (W - 2 * tw - gap) / 2;
        for (int i = 0; i < Captions.Length; i++)
        {
            float x = i == 6 ? (W - tw) / 2 : left + i % 2 * (tw + gap);
            var b = PetAssociationLook.Tile(n, Captions[i], x, 110 + i / 2 * (th + RowGap), tw, th, "maoxianBtn" + i);
            b.Node.AddBehaviour(new UIShowSmallTips { waitTime = 0.3f });
            buttons[i] = b;
        }
        n.AddBehaviour(new PetMaoXianWindow { maoxianBtns = buttons, AllEnemys = LineUps() });
        n.AddBehaviour(back);
        return n;
    }

    private const float RowGap = 50;

    protected internal override void Awake()
    {
        for (int i = 0; i < maoxianBtns.Length; i++)
        {
            int index = i;
            var lineUp = index < AllEnemys.Length ? AllEnemys[index] : new StringToIntList();
            var tip = maoxianBtns[i].Node.GetBehaviour<UIShowSmallTips>();
            if (tip is not null) tip.tipStr = HoverText(index, lineUp);
            // The battle opens over the button, and its tip would stay over the battle.
            maoxianBtns[i].OnClick += () =>
            {
                tip?.Clear();
                MaoXian(index);
            };
        }
    }
}
