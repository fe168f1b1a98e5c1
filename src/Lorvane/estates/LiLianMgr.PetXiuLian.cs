using System.Text;
using Lorvane.Platform;

namespace Lorvane;

public sealed partial class LiLianMgr
{
    /// <summary>
    /// One frame of pet training: each slot counts the frame's scaled time, and at the tick's length its
    /// pet gains the experience per tick and whatever the unlocked trainers' luck adds. The rewards come
    /// with the window closed too; an open window's cell shows the gains of the last tick.
    /// </summary>
    public static void UpdatePetXiuLian() => UpdatePetXiuLian(GameManager.SaveDataRT);

    private static void UpdatePetXiuLian(SaveData save)
    {
        if (save.PetXiuLians.Count == 0) return;
        PetXiuLianCost.Repair(save);
        float dt = Platform.Time.DeltaTime;
        // A list, not a copy: a frame with no slot due allocates nothing.
        var slots = save.PetXiuLians;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot is null) continue;
            if (!float.IsFinite(slot.WaitTime) || slot.WaitTime < 0)
            {
                Log.Warning($"the training slot of pet {slot.PetId} read {slot.WaitTime} s; it counts again from 0");
                slot.WaitTime = 0;
            }
            slot.WaitTime += dt;
            if (slot.WaitTime < save.PetXiuLianSpeed) continue;
            slot.WaitTime = 0;
            if (OwnedPet(save.Pet, slot) is not { } pet) continue;
            TickPet(save, pet, PetXiuLianWindow.CellOf(slot));
        }
    }

    /// <summary>
    /// The slot's pet among the owned ones, as <see cref="NpcMgr.GetRTPet"/> finds it: first at the place
    /// it stood last time, else by a search that notes the new place. None when it is no longer owned.
    /// </summary>
    private static Pet? OwnedPet(List<Pet> owned, PetXiuLian slot)
    {
        int at = slot.OwnedAt;
        if ((uint)at < (uint)owned.Count && owned[at] is { } seen && seen.Id == slot.PetId) return seen;
        for (int i = 0; i < owned.Count; i++)
        {
            if (owned[i] is not { } pet || pet.Id != slot.PetId) continue;
            slot.OwnedAt = i;
            return pet;
        }
        slot.OwnedAt = -1;
        return null;
    }

    private static void TickPet(SaveData save, Pet pet, PetXiuLianGrid? cell)
    {
        int q = Math.Clamp((int)pet.Quality, 0, (int)ObjectQuality.PERFECT);
        int baseExp = save.PetXiuLianExp;
        int gain = baseExp;
        var tip = cell is null ? null : new StringBuilder();
        if (cell is not null)
        {
            cell.slider.MaxValue = save.PetXiuLianSpeed;
            cell.getText.Text = "+" + baseExp + "经验";
            cell.tipText.Text = "";
        }
        var trainers = save.PetXiuLianTrainer;
        if (PetXiuLianCost.IsUnlocked(trainers, PetXiuLianCost.AZhi) && MyHelper.Rate(0.1f))
        {
            int bonus = PetXiuLianCost.AZhiBonus(q, baseExp);
            tip?.Append('+').Append(bonus).Append("经验\n");
            gain += bonus;
        }
        float luck = PetXiuLianCost.TrainerChance(q);
        if (PetXiuLianCost.IsUnlocked(trainers, PetXiuLianCost.CiLang) && MyHelper.Rate(luck))
        {
            int n = GameRandom.Range(1, 3);
            tip?.Append('+').Append(n).Append("声望\n");
            MyHelper.AddFame(n, false);
        }
        if (PetXiuLianCost.IsUnlocked(trainers, PetXiuLianCost.LaoWang))
        {
            if (MyHelper.Rate(luck))
            {
                int n = GameRandom.Range(1, 3);
                tip?.Append('+').Append(n).Append("神兵点数\n");
                GameManager.Root.AddEquipPoint(n, false);
            }
            if (MyHelper.Rate(luck))
            {
                tip?.Append("+1").Append(PetMgr.Coin).Append('\n');
                MyHelper.AddItem(PetMgr.Coin, 1, false);
            }
        }
        pet.Exp = GameManager.Saturate((long)pet.Exp + gain);
        foreach (var mission in save.PetMissions) mission?.UpdateSpecialResult(9, gain);
        save.PetXiuLianTotalExp += gain;
        if (cell is null || tip is null) return;
        cell.getText.Node.SetActive(true);
        if (tip.Length == 0) return;
        tip.Length -= 1;
        cell.tipText.Text = tip.ToString();
        cell.tipText.Node.SetActive(true);
    }
}
