using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Desktop;

/// <summary>A screen of rich-text lines, to see the font and the tag conversion at a glance.</summary>
internal static class RichTextSample
{
    public static readonly string[] Lines =
    {
        "<size=48><b>江湖初见</b></size>",
        "<color=orange>橙色的刀光</color>，<color=cyan>青色的剑影</color>，<color=#AF28FF>紫色的秘籍</color>",
        "<color=yellow>外层黄色 <color=red>内层红色</color> 回到黄色</color> 回到默认",
        "<size=36>大字 <size=20>小字</size> 又是大字</size> 正常字号",
        "<b>粗体</b> <i>斜体</i> <b><i>粗斜体</i></b> <color=#FF000080>半透明红</color>",
        "气血 50/100　内力 30/60　银两 1200",
        "未闭合的 <color=lime>绿色…  以及 </size> 多余的结尾与 <unknown> 标签",
    };

    public static void Build()
    {
        var panel = new VerticalStackPanel
        {
            Spacing = 18,
            Padding = new Myra.Graphics2D.Thickness(60),
            Background = new SolidBrush(new Color(30, 26, 22, 230)),
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        // Colours too faint for the panel are lifted as every text's are, so the sample shows what players see.
        var ground = Theme.GroundOf(panel.Background);
        foreach (var line in Lines)
        {
            panel.Widgets.Add(new Label
            {
                Text = RichText.ToCommands(line, 32, ground),
                Font = FontCatalog.Get(32),
                TextColor = Theme.Text,
            });
        }
        _ = new Node("RichTextSample", panel);
    }
}
