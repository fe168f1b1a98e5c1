using Lorvane.Platform;
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>The town's fixture save loaded into the main scene on the drawing host, so the ticker runs, with the estate windows opened over it.</summary>
public abstract class EstateWindowTest(GpuHost host) : UiTest(host)
{
    /// <summary>Loads the save the change made of the training fixture and waits for its world.</summary>
    protected void LoadTown(Func<SaveData> save)
    {
        On(() =>
        {
            AssetBundleLoaderMgr.ForgetForTests();
            GameScenes.Register();
            GameManager.LoadStr = UtilityHelper.Serialize(save());
            SceneManager.LoadScene(GameScenes.Main);
        });
        for (int i = 0; i < 1200 && !On(() => GameManager.Instance?.IsLoaded == true); i++) Host.Frames(1);
        Assert.True(On(() => GameManager.Instance?.IsLoaded == true), "the world was not built");
    }

    protected static LiLianData L => GameManager.SaveDataRT.LiLian;

    protected T? Popup<T>() where T : class => On(() => UIMain.PopupTrans!.Children.LastOrDefault(c => !c.IsDestroyPending)?.GetBehaviour<T>());

    protected T? Normal<T>() where T : class => On(() => UIMain.NormalTrans!.Children.LastOrDefault(c => !c.IsDestroyPending)?.GetBehaviour<T>());

    /// <summary>Answers the yes/no question on top with yes and gives what it asked.</summary>
    protected string Confirm()
    {
        var dialog = Popup<ConfirmWindow>() ?? throw new Xunit.Sdk.XunitException("no question is asked");
        string asked = On(() => dialog._megText.Text);
        Click(dialog._confirmBtn);
        Host.Frames(1);
        return asked;
    }

    /// <summary>Picks the row of that item in the picker on top.</summary>
    protected void Pick(string item)
    {
        var picker = Normal<SelectWindow>() ?? throw new Xunit.Sdk.XunitException("no picker is open");
        var row = On(() => picker.Content.Children.Select(c => c.GetBehaviour<SelectGrid>()).First(g => g is not null && RichText.StripTags(g.Name.Text) == item)!);
        Click(row.Add);
        Host.Frames(1);
    }

    protected string? BigTip() => On(() => UIMain.PopupTrans!.Children.LastOrDefault(c => !c.IsDestroyPending)?.GetBehaviour<UIBigTip>()?.text.Text);
}
