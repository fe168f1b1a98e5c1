using Lorvane.Platform;
using Lorvane.Platform.Assets;

namespace Lorvane;

/// <summary>Sample windows of the last template bundle, for looking at the framework and the widgets.</summary>
public static class SampleWindows
{
    public static void Register()
    {
    }
}
