using System.Collections;
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The share button: captures the screen to "screenShot.png" in the data folder, flashes a grey cover
/// for a second, then shows the share panel with the picture and the share text (the hashtag picked at
/// start-up and the share link). Nothing is posted anywhere.
/// </summary>
public class TweetSet : Behaviour
{
    public const string File_Name = "screenShot.png";

    /// <summary>The size of the flash.</summary>
    public Vector2 _mySize = new(640, 1136);

    /// <summary>The flash on screen.</summary>
    public GameObject? _imageObj;

    // Not used.
    public Image? _image;
    public Color _color;

    private bool _busy;

    /// <summary>Where the screenshot is written.</summary>
    public static string Screen_Shot_Path => Application.PersistentDataPath + "/" + File_Name;

    /// <summary>The share button's click.</summary>
    public void BtnTweet()
    {
        // A second press during the flash would leave the first flash on screen for good.
        if (_busy) return;
        _busy = true;
        StartCoroutine(Tweet_Move());
    }

    private IEnumerator Tweet_Move()
    {
        GameEngine.Require().Services.Capture.CaptureToFile(Screen_Shot_Path);
        yield return WaitForEndOfFrame.Instance;
        // The picture is written when the frame is drawn, after this step: the flash waits a step so
        // it is not in it.
        yield return null;

        var canvas = GameObject.FindWithTag("Canvas");
        var obj = new GameObject("Image", rect: true, canvas?.Transform);
        var image = obj.AddComponent<Image>();
        var rt = obj.RectTransform!;
        rt.LocalPosition = Vector3.Zero;
        rt.LocalScale = new Vector3(1, 1, 0);
        rt.SizeDelta = _mySize;
        image.Color = new Color(60f / 255f, 60f / 255f, 60f / 255f, 100f / 255f);
        _imageObj = obj;
        Invoke(nameof(png_save), 1f);
    }

    public void png_save()
    {
        GameObject.Destroy(_imageObj);
        _imageObj = null;
        _busy = false;
        SharePanel.Open(DateManager.TweetTitle + AppSettings.Current.TweetURL, Screen_Shot_Path);
    }

    public void save_screen()
    {
    }

    protected override void OnDisable()
    {
        // Hidden before the flash: the routine stopped with the object, so the next press starts anew.
        // Once the flash is up, the delayed call still comes and ends the share.
        if (_imageObj is null) _busy = false;
    }
}

/// <summary>What the share panel needs from the desktop: the clipboard and a file manager.</summary>
public interface IShareDesktop
{
    /// <summary>Puts the text on the system clipboard.</summary>
    void CopyText(string text);

    /// <summary>Shows the folder in the desktop's file manager.</summary>
    void OpenFolder(string path);
}

/// <summary>The share panel's desktop; the host sets one that can open folders.</summary>
public static class ShareDesktop
{
    public static IShareDesktop Current { get; set; } = new EngineShareDesktop();

    internal static void ResetStatics() => Current = new EngineShareDesktop();

    /// <summary>The engine's clipboard; no folder opener, so "open folder" does nothing.</summary>
    private sealed class EngineShareDesktop : IShareDesktop
    {
        public void CopyText(string text) => GameEngine.Require().Services.Clipboard.SetText(text);

        public void OpenFolder(string path) => Log.Info($"No file manager to show {path}");
    }
}

/// <summary>
/// The share panel: the screenshot, the share text, "copy text" and "open folder". Made from its
/// template over everything and destroyed when closed.
/// </summary>
public class SharePanel : Behaviour
{
    public const string PanelPath = "Prefab/SharePanel";

    public RawImage? _picture;
    public Vector2 _picture_box = new(306, 544);
    public Text? _share_text;
    public Text? _title_text;
    public Text? _copy_text;
    public Text? _folder_text;
    public Text? _close_text;

    private string _text = "";
    private string _image_path = "";

    /// <summary>The text offered for sharing.</summary>
    public string Share_Text => _text;

    /// <summary>The picture shown, or null when the screenshot could not be read.</summary>
    public Texture? Picture => _picture?.Texture;

    /// <summary>Shows a new panel with the text and the picture file.</summary>
    public static SharePanel? Open(string text, string imagePath)
    {
        GameObject obj;
        try
        {
            obj = GameObject.Instantiate(PanelPath);
        }
        catch (SceneLoadException e)
        {
            Log.Error($"The share panel cannot be shown: {e.Message}");
            return null;
        }
        var panel = obj.GetComponent<SharePanel>();
        if (panel is null)
        {
            Log.Error($"{PanelPath} has no {nameof(SharePanel)}");
            GameObject.Destroy(obj);
            return null;
        }
        panel.Set(text, imagePath);
        return panel;
    }

    private void Set(string text, string imagePath)
    {
        _text = text;
        _image_path = imagePath;
        if (_share_text is not null) _share_text.Value = text;
        if (_picture is null) return;
        if (Png_Size(imagePath, out int w, out int h))
        {
            // A new texture each time: the file is rewritten by every share.
            _picture.Texture = new Texture("file:" + imagePath, imagePath, w, h);
            float k = MathF.Min(_picture_box.X / w, _picture_box.Y / h);
            _picture.RectTransform.SizeDelta = new Vector2(w * k, h * k);
        }
        else
        {
            _picture.Texture = null;
            _picture.GameObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        if (_title_text is not null) _title_text.Value = LanguageBridge.Text(LanguageBridge.ShareTitle);
        if (_copy_text is not null) _copy_text.Value = LanguageBridge.Text(LanguageBridge.ShareCopy);
        if (_folder_text is not null) _folder_text.Value = LanguageBridge.Text(LanguageBridge.ShareFolder);
        if (_close_text is not null) _close_text.Value = Language_Other.Language_Gengo.Text(2);
    }

    public void Btn_Copy()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        ShareDesktop.Current.CopyText(_text);
        if (_copy_text is not null) _copy_text.Value = LanguageBridge.Text(LanguageBridge.ShareCopied);
    }

    public void Btn_Folder()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        var folder = Path.GetDirectoryName(_image_path);
        ShareDesktop.Current.OpenFolder(string.IsNullOrEmpty(folder) ? Application.PersistentDataPath : folder);
    }

    public void Btn_Close()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        GameObject.Destroy(GameObject);
    }

    /// <summary>The width and height in a PNG file's header; false when the file is missing or not a PNG.</summary>
    internal static bool Png_Size(string path, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        try
        {
            if (!File.Exists(path)) return false;
            using var f = File.OpenRead(path);
            if (f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        ReadOnlySpan<byte> signature = stackalloc byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
        if (!head[..8].SequenceEqual(signature)) return false;
        width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        return width > 0 && height > 0;
    }
}
