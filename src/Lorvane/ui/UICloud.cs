using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>The clouds drifting over the big map, one to a row, turning back at the bounds.</summary>
public sealed class UICloud : Behaviour
{
    public const int MaxClouds = 4;

    /// <summary>Drift per second, in the cloud's own pixels: slow enough to read as weather, not traffic.</summary>
    public const float Drift = 0.4f;

    private static readonly float[] Rows = { 700, 250, -50, -420 };

    public required Node leftTrans, rightTrans, topTrans, bottomTrans;
    public required List<Template> Clouds;
    public required Node Content;
    public readonly List<Node> NewClouds = new();
    public readonly List<int> NewCloudsDir = new();
    public float waitTime;

    protected internal override void OnEnable()
    {
        waitTime = Services.Looks.Range(0.2f, 0.4f);
        RefreshClouds();
    }

    /// <summary>
    /// Makes a cloud of each template, each on a row of its own. There are four rows; templates past
    /// the fourth would have none, so they make no cloud.
    /// </summary>
    public void RefreshClouds()
    {
        foreach (var cloud in NewClouds) cloud.Destroy();
        NewClouds.Clear();
        NewCloudsDir.Clear();
        var free = Rows.ToList();
        float x = -1500;
        foreach (var template in Clouds.Take(MaxClouds))
        {
            var cloud = template.Instantiate(Content);
            cloud.SetActive(true);
            int row = Services.Looks.Range(0, free.Count);
            float y = free[row];
            free.RemoveAt(row);
            // Positions are about the map's middle with y upwards, as the rows are written.
            var at = new Vector2(x + Services.Looks.Range(0, 80), y + Services.Looks.Range(-40, 40));
            cloud.SetLocalPosition(ToScreen(at));
            float left = leftTrans.LocalPosition().X, right = rightTrans.LocalPosition().X;
            float cx = cloud.LocalPosition().X;
            NewClouds.Add(cloud);
            NewCloudsDir.Add(cx <= left ? 1 : cx >= right ? -1 : 1);
            x += 600;
        }
    }

    private static Vector2 ToScreen(Vector2 centred) => new(ScreenLayout.ReferenceWidth / 2f + centred.X, ScreenLayout.ReferenceHeight / 2f - centred.Y);

    protected internal override void Update()
    {
        if (waitTime > 0)
        {
            waitTime -= Time.DeltaTime;
            return;
        }
        float left = leftTrans.LocalPosition().X, right = rightTrans.LocalPosition().X;
        for (int i = 0; i < NewClouds.Count; i++)
        {
            var p = NewClouds[i].LocalPosition();
            p.X += NewCloudsDir[i] * Drift * Time.DeltaTime;
            NewClouds[i].SetLocalPosition(p);
            if (p.X <= left) NewCloudsDir[i] = 1;
            else if (p.X >= right) NewCloudsDir[i] = -1;
        }
    }
}
