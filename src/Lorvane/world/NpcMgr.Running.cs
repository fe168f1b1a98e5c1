namespace Lorvane;

public static partial class NpcMgr
{
    /// <summary>
    /// The members of the running game the persons service reads and changes: the persons, the
    /// player, the level rewards due and the story tags. The save document is not held by the game
    /// root yet; when it is, the game root points these at its members when it builds the world,
    /// and the service keeps using them through here.
    /// </summary>
    public static class Running
    {
        public static List<Npc> Npc = new();
        public static Character Player = NewPlayer();
        public static List<IntToInt> LevelReward = new();
        public static StringToIntList SpecialTags = new();

        /// <summary>An empty running game: no persons, a bare player, no rewards or tags.</summary>
        public static void Reset()
        {
            Npc = new();
            Player = NewPlayer();
            LevelReward = new();
            SpecialTags = new();
        }

        private static Character NewPlayer() => new() { Id = -99 };
    }
}
