using Lorvane.Platform;

namespace Lorvane;

public sealed partial class EquipWindow
{
    public const string ScoreTip = "会出售低于此评分的装备\n如果为空则不做评分限制";

    public void MutliSell()
    {
        multiPanel.SetActive(true);
        multiPanel.SetAsLastSibling();
        var tips = multiScoreInput.Node.GetBehaviour<UIShowSmallTips>() ?? multiScoreInput.Node.AddBehaviour<UIShowSmallTips>();
        tips.tipStr = ScoreTip;
        MultiUpdate();
    }

    /// <summary>Every unworn piece the four filters let through, in bag order, and what selling them would pay.</summary>
    public void MultiUpdate()
    {
        multiList.Clear();
        multiList.AddRange(Selected());
        multiText.Text = multiList.Count + "个装备满足条件，出售可获得" + PriceOf(multiList) + "金钱";
    }

    private List<Equip> Selected()
    {
        var player = GameManager.Player;
        int quality = multiQuaDrop.Value, slot = multiTypeDrop.Value, level = multiLevelDrop.Value;
        // A score that does not read as a whole number is no filter.
        bool byScore = int.TryParse(multiScoreInput.Text, out int score) && multiScoreInput.Text.Length > 0;
        var selected = new List<Equip>();
        foreach (var piece in player.EquipList)
        {
            if (InventoryMgr.IsEquip(piece, player)) continue;
            if (quality > 0 && (int)piece.Quality > quality - 1) continue;
            if (slot > 0 && (int)piece.EquipType + 1 != slot) continue;
            if (level > 0 && piece.GetEquipLevel() > 5 * level) continue;
            if (byScore && piece.Score > score) continue;
            selected.Add(piece);
        }
        return selected;
    }

    /// <summary>The sum of sell prices in 64 bits, held at the most money an int holds.</summary>
    public static int PriceOf(IEnumerable<Equip> pieces)
    {
        long sum = 0;
        foreach (var piece in pieces) sum += piece.Sellprice;
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// Sells what the filters select now, not what the panel last listed: a piece sold or put on since
    /// is neither paid twice nor sold off the player's body. One change event for the whole sale.
    /// </summary>
    public void MutliSellConfirm()
    {
        MultiUpdate();
        if (multiList.Count == 0)
        {
            MessageHelper.ShowInfo("无装备可出售", 1);
            return;
        }
        var player = GameManager.Player;
        var selling = new HashSet<Equip>(multiList, ReferenceEqualityComparer.Instance);
        var sold = player.EquipList.Where(selling.Contains).ToList();
        player.EquipList.RemoveAll(selling.Contains);
        MyHelper.AddMoney(PriceOf(sold), true);
        GameManager.RaiseEquipChanged();
        multiList.Clear();
        multiPanel.SetActive(false);
    }
}
