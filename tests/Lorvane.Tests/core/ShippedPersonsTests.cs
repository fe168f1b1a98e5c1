using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Core;

/// <summary>
/// What the opening needs of the starter persons. Logic tests bring persons of their own; this is the
/// one place that reads the shipped ones.
/// </summary>
public class ShippedPersonsTests : GameTest
{
    [Fact]
    public void The_starter_persons_give_the_opening_an_enemy_a_thing_a_townsperson_and_two_schools()
    {
        var root = new Node("GameManager").AddBehaviour<GameManager>();
        Assert.True(root.InitializeData(), root.DataError);
        var persons = GameManager.GameDataIn.Npc;
        Assert.Contains(persons, n => n.Kind == "敌人");
        Assert.Contains(persons, n => n.Kind == "物体");
        Assert.Contains(persons, n => n.Kind == "普通" && n.School == SchoolType.Null);
        Assert.Equal(2, persons.Select(n => n.School).Where(s => s != SchoolType.Null).Distinct().Count());
        Assert.NotNull(persons.Single(n => n.Name == "山贼").GetTitle("梁上君子", true));
    }
}
