/*
 * Runs a small chart whose Lua lines add a pet and complete achievements, then checks the save
 * data.
 */
namespace Lorvane.Tests.Story;

/// <summary>What conversation content reaches of pets and achievements.</summary>
public class PetsLuaTests : MissionTest
{
    [Fact]
    public void Content_turns_a_person_into_a_pet_and_unlocks_an_achievement_by_name()
    {
        // An unknown achievement name must not stop the block: its line is still said, and only
        // one unlock is stored.
        var dia = Dialogue("chart 结伴|block 结伴|  lua game.AddPetByNpc(\"灵猴\", 3, true)|  lua game.CompleteAchievement(\"初战告捷\")|  lua game.CompleteAchievement(\"无此成就\")|  say 旁白: 好。");
        dia.StartConversation("结伴", "");
        Assert.Equal("旁白: 好。", ClickLine());
        var pet = Data.Pet.Single();
        // The pet takes id 0 and the counter moves on to 1.
        Assert.Equal(("灵猴", 0, 1), (pet.Name, pet.Id, Data.PetId));
        Assert.Contains("notice: 获得角色:" + pet.ColorName(), TakeSaid());
        var unlocked = Data.UnlockAchievements.Single();
        Assert.Equal((1, false), (unlocked.Id, unlocked.IsRewarded));
    }
}
