/*
 * Builds a column of six buttons and, in Start, ties each one to a method that mostly makes one
 * call to the loader and logs the outcome. Build has to pass the buttons in through Setup before
 * Start runs, since Start reads the fields once to add its listeners. The download, pattern and
 * scene buttons start coroutines that look at their operation once a frame until it is done, while
 * the size and cache buttons finish within the click. The size and pattern buttons share the key
 * list, which starts empty.
 */
using System.Collections;
using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.UI;

namespace Quillo.Shared.Core.Addressables;

/// <summary>
/// A developer screen for trying the keyed-asset loader by hand. Every result goes to the log at error level, so
/// that it shows in any log. It talks to the loader itself, not through the addressable controller.
/// </summary>
public sealed class AddressableTestLoad : Behaviour
{
    public const string DownloadKey = "04_01";
    public const string SceneDownloadKey = "01_02";
    public const string GalleryPage = "Keyed-asset test";

    public Button? _btnDownload;
    public Button? _btnSize;
    public Button? _btnUpdate;
    public Button? _btnLoadScene;
    public Button? _btnCheckCatalog;
    public Button? _clearCache;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnDownload, Button? btnSize, Button? btnUpdate, Button? btnLoadScene,
        Button? btnCheckCatalog, Button? clearCache)
    {
        _btnDownload = btnDownload;
        _btnSize = btnSize;
        _btnUpdate = btnUpdate;
        _btnLoadScene = btnLoadScene;
        _btnCheckCatalog = btnCheckCatalog;
        _clearCache = clearCache;
    }

    /// <summary>
    /// The keys that CheckSize adds up and LoadPattern takes its first from. While it is empty, the
    /// size logged is 0 and the pattern load stops with a message.
    /// </summary>
    public List<string> _checkCatalog = new();

    protected override void Start()
    {
        // A button that was not handed over is skipped, so the screen also works with only some of
        // them.
        _btnDownload?.onClick.AddListener(DownloadAddressables);
        _btnSize?.onClick.AddListener(CheckSize);
        _btnUpdate?.onClick.AddListener(CheckLoadPattern);
        _btnLoadScene?.onClick.AddListener(LoadScene);
        _btnCheckCatalog?.onClick.AddListener(GetAllLabels);
        _clearCache?.onClick.AddListener(ClearCache);
        StartCoroutine(WaitInitializationAddressable());
    }

    // The local loader is ready as soon as the engine runs.
    private static IEnumerator WaitInitializationAddressable()
    {
        Debug.LogError("initialization complete");
        yield break;
    }

    public void DownloadAddressables() => StartCoroutine(Download());

    private static IEnumerator Download()
    {
        Debug.LogError("donwload start");
        var download = KeyedAssets.DownloadDependenciesAsync(DownloadKey);
        // The frame is given up before the progress is read, so each line shows the state one
        // frame later. An operation that is already done here logs no progress, just the two outer
        // lines.
        while (!download.IsDone)
        {
            yield return null;
            Debug.LogError(download.PercentComplete.ToString(CultureInfo.InvariantCulture));
        }
        Debug.LogError("donwload complete");
    }

    public void CheckSize()
    {
        // A plain sum over the list: sizes of 100 and 50 log 150, and a key listed twice counts
        // twice.
        long size = 0;
        foreach (var key in _checkCatalog)
            size += KeyedAssets.GetDownloadSize(key);
        Debug.LogError(size.ToString(CultureInfo.InvariantCulture));
    }

    public void CheckLoadPattern() => StartCoroutine(LoadPattern());

    // A scene load takes one key: the first of the catalogue list.
    private IEnumerator LoadPattern()
    {
        // Checked first because the load below reads index 0, which would throw on an empty list.
        if (_checkCatalog.Count == 0)
        {
            Debug.LogError("no key to load");
            yield break;
        }
        var load = KeyedAssets.LoadSceneAsync(_checkCatalog[0]);
        while (!load.IsDone)
        {
            Debug.LogError("0/0"); // local content: nothing is ever downloaded
            yield return null;
        }
    }

    public void LoadScene() => StartCoroutine(DownloadScene());

    private static IEnumerator DownloadScene()
    {
        // Fetches what the scene key depends on and logs the final status; it does not open the
        // scene.
        var download = KeyedAssets.DownloadDependenciesAsync(SceneDownloadKey);
        while (!download.IsDone)
            yield return null;
        Debug.LogError(download.Status.ToString());
    }

    public void GetAllLabels() { }

    public void ClearCache() => Debug.LogError("clear cachce = " + (KeyedAssets.ClearDependencyCache() ? "True" : "False"));

    /// <summary>The screen: six buttons in a column.</summary>
    public static AddressableTestLoad Build(RectTransform parent)
    {
        var column = UiFactory.Create("Keyed-asset test", parent);
        column.Stretch();
        var group = column.gameObject.AddComponent<VerticalLayoutGroup>()!;
        group.spacing = 16f;
        group.childAlignment = TextAnchor.MiddleCenter;
        var screen = column.gameObject.AddComponent<AddressableTestLoad>()!;
        var btnDownload = UiFactory.Button(column, "Download", "Download");
        var btnSize = UiFactory.Button(column, "Size", "Size");
        var btnUpdate = UiFactory.Button(column, "Load pattern", "Load pattern");
        var btnLoadScene = UiFactory.Button(column, "Load scene", "Load scene");
        var btnCheckCatalog = UiFactory.Button(column, "Labels", "Labels");
        var clearCache = UiFactory.Button(column, "Clear cache", "Clear cache", primary: true);
        // Must come before the component's Start, which adds no listener for a field that is still
        // null.
        screen.Setup(btnDownload, btnSize, btnUpdate, btnLoadScene, btnCheckCatalog, clearCache);
        return screen;
    }

    /// <summary>
    /// Only registers the builder under the page name; the screen is made when the gallery calls it
    /// with a root.
    /// </summary>
    public static void AddGalleryPage() => UiGallery.AddPage(GalleryPage, static root => Build(root));
}
