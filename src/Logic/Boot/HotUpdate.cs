using System.Collections;

namespace ScriptAdapter;

/// <summary>The update screen: runs the update, shows its progress, offers a retry after each failure, and opens the game scene.</summary>
public sealed class HotUpdate : Component
{
    const long Kilo = 1024;
    const long Mega = Kilo * Kilo;

    Image progressImage = null!;
    Label progressText = null!;
    Label speedText = null!;
    Node dialog = null!;
    AssetBundleUpdate assetBundleUpdate = null!;
    bool tryContinue;

    /// <param name="speed">Bytes a second.</param>
    public static string Convert(long speed)
    {
        string rate = speed switch
        {
            < Kilo => $"{speed} b/s",
            < Mega => $"{speed / Kilo} k/s",
            _ => $"{speed / Mega} m/s",
        };
        return $"下载速率: ({AssetBundleUpdate.downloadSize.NumShow()}/{AssetBundleUpdate.curDataSize.NumShow()} )  {rate}";
    }

    // Found as early as this, so that the boot loader notices an unusable template and falls back to the shipped one.
    protected override void OnAwake()
    {
        progressImage = Element<Image>("pgsDownloader/val");
        progressText = Element<Label>("pgsDownloader/txtProgress");
        speedText = Element<Label>("pgsDownloader/txtSpeed");
        Element<Button>("Dialog/btnOk").Clicked = TryAgain;
        Element<Button>("Dialog/btnCancel").Clicked += App.Current.Quit;
        dialog = Node.Find("Dialog")!;
    }

    protected override void OnStart()
    {
        progressImage.FillAmount = 0;
        assetBundleUpdate = new AssetBundleUpdate(App.Current.Settings.UpdateServer, App.Current.ShippedDirectory);
        StartTask(RunUpdate());
        StartTask(ShowSpeed());
    }

    T Element<T>(string path)
        where T : class =>
        (Node.Find(path) ?? throw new InvalidOperationException($"The update screen has no \"{path}\".")).Require<T>();

    IEnumerator RunUpdate() => assetBundleUpdate.Start(ShowProgress, () => Stage.Current.LoadScene(GameScenes.GameBuildIndex), OfferRetry);

    void OfferRetry(string error)
    {
        EngineLog.Info(error);
        tryContinue = false;
        dialog.Active = true;
        assetBundleUpdate.TryContinue = () => tryContinue;
    }

    void TryAgain()
    {
        tryContinue = true;
        dialog.Active = false;
    }

    void ShowProgress(LoadingItem at)
    {
        progressImage.FillAmount = (at.Index + 1f) / at.Length;
        progressText.Text = $"{at.Index + 1}/{at.Length}";
    }

    IEnumerator ShowSpeed()
    {
        while (true)
        {
            if (AssetBundleUpdate.downloadSpeed != 0)
            {
                speedText.Node.Active = true;
                speedText.Text = Convert(AssetBundleUpdate.downloadSpeed);
            }
            yield return null;
        }
    }
}
