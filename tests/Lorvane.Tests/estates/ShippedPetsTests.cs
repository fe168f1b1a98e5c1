/*
 * Loads the shipped game data and checks that it holds enough for pets, achievements and the board
 * mission to be seen in play.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>What the starter content gives pets, achievements and the board to be seen working in play.</summary>
public class ShippedPetsTests : GameTest
{
    [Fact]
    public void The_starter_content_has_pets_of_four_qualities_a_companion_and_achievements_on_every_kind_of_deed()
    {
        var root = new Node("GameManager").AddBehaviour<GameManager>();
        // A failed load puts the loader's own error text in the test result.
        Assert.True(root.InitializeData(), root.DataError);
        var data = GameManager.GameDataIn;
        // The expected set comes first and may be smaller, so further qualities in the data do not
        // fail the test.
        Assert.Superset(new HashSet<ObjectQuality> { ObjectQuality.NORMAL, ObjectQuality.RARE, ObjectQuality.LEGENDARY, ObjectQuality.PERFECT },
            data.Pet.Select(p => p.Quality).ToHashSet());
        Assert.NotNull(NpcMgr.NewPetByNpc("灵猴", 1));
        var keys = new[] { AchievementData.DefeatKey, AchievementData.VictoryKey, AchievementData.LevelKey, AchievementData.FameKey, AchievementData.CooksKey };
        // Permanent and other achievements are checked apart, as each group must cover all five
        // keys by itself.
        foreach (bool permanent in new[] { false, true })
        {
            var rows = data.Achievements!.Where(a => a.IsPermanent == permanent).ToList();
            // This check passes on an empty list; the key check below is what fails when a group
            // has no rows.
            Assert.All(rows, a => Assert.NotEqual("", a.Reward.GetRewardStr()));
            Assert.Superset(keys.ToHashSet(), rows.SelectMany(a => a.Conditions).Select(c => c.Key!).ToHashSet());
        }
        Assert.NotNull(MissionMgr.GetOriMission(XuanShangData.Mission));
    }
}
