namespace Lorvane;

/// <summary>Whom a skill, a skill's state or a manual's battle effect aims at.</summary>
public enum BattleTargetType
{
    Self = 0,
    Team = 1,
    TeamAll = 2,
    Enemy = 3,
    EnemyAll = 4,
}
