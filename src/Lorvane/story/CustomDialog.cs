namespace Lorvane;

/// <summary>One scripted line the game's code writes: who says it and what.</summary>
public sealed class CustomDialog(string npcName, string content, bool player)
{
    /// <summary>The speaker's name; "旁白" is the narrator.</summary>
    public string npc = npcName;

    public string dialog = content;

    /// <summary>Spoken by the player, whatever the name.</summary>
    public bool isPlayer = player;
}
