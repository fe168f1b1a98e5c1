using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The hover tooltip a cell carries. A stand-in until the detail panels are in the game: it keeps
/// what it was given and shows nothing.
/// </summary>
public sealed class UIShowEquipDetail : Behaviour
{
    public Item? nowItem;
    public int offset;
    public float waitTime;
    public int YOff = 300;

    public void UIInit(Item item, int off, float wait, int yOff)
    {
        nowItem = item;
        offset = off;
        waitTime = wait;
        YOff = yOff;
        if (noted) return;
        noted = true;
        StandIn.Note("UIShowEquipDetail", "cells keep their item but show no tooltip on hover");
    }

    private static bool noted;
}
