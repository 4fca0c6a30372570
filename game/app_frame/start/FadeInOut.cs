using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The scene fader: a full-screen cover rises over <see cref="_fadetime"/>, the target scene loads, a new
/// cover falls in it, then every active object tagged "Screen_Message" gets "Screen_End".
/// </summary>
public class FadeInOut : SingletonCorvel<FadeInOut>
{
    public enum enumType
    {
        In = 0,
        Out = 1,
    }

    public float _fadetime = 1.0f;
    public Color _myColor = Color.White;
    public string _tag_name = "Screen_Message";
    public string _screen_name = "";
    public GameObject? _imageObj;
    public Image? _image;
    public enumType _type;
    public float _time;
    public bool _move;
    public Color _color;
    public Vector2 _mySize = new(640, 1136);

    /// <summary>The cover's layer, above every canvas but the menu bar's while a change runs.</summary>
    internal const int CoverSortingOrder = 1000;

    private bool _listening;

    protected override void Start()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        if (_listening) return;
        _listening = true;
        GameObject.Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void Update()
    {
        if (_move) move_change();
    }

    public void FadeIn_Start(string screen_name)
    {
        _type = enumType.In;
        image_put();
        _move = true;
        _screen_name = screen_name;
    }

    public void image_put()
    {
        var canvas = GameObject.FindWithTag("Canvas");
        var obj = new GameObject("Image", rect: true, canvas?.Transform);
        // Its own layer above every canvas, so nothing of the scenes shows or takes a touch through it
        // (the menu bar rises above it while it is up, and takes a second press).
        var layer = obj.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = CoverSortingOrder;
        var image = obj.AddComponent<Image>();
        var rt = obj.RectTransform!;
        rt.SetAnchors(new Vector2(0.5f, 0.5f));
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.LocalPosition = Vector3.Zero;
        rt.LocalScale = Vector3.One;
        rt.SizeDelta = _mySize;
        _imageObj = obj;
        _image = image;

        _color = new Color(_myColor.R, _myColor.G, _myColor.B, _type == enumType.In ? 0f : 1f);
        _time = _type == enumType.In ? 0f : _fadetime;
        _image.Color = _color;
    }

    public void move_change()
    {
        // A scene loaded without the fader (the language change, quitting a stage) took the cover with it:
        // that fade is over, and it neither loads nor ends with "Screen_End".
        if (_image is null || !_image.IsAlive)
        {
            _move = false;
            _imageObj = null;
            _image = null;
            return;
        }

        float alpha;
        if (_type == enumType.Out)
        {
            _time -= Time.DeltaTime;
            alpha = _time / _fadetime;
            if (alpha < 0)
            {
                _color.A = 0;
                _image.Color = _color;
                fadeOut_End();
                return;
            }
        }
        else
        {
            _time += Time.DeltaTime;
            alpha = _time / _fadetime;
            if (alpha > 1)
            {
                GameObject.Engine.Scenes.LoadScene(_screen_name);
                _move = false;
                alpha = 1;
            }
        }
        _color.A = alpha;
        _image.Color = _color;
    }

    private void OnSceneLoaded(string sceneName)
    {
        if (!IsAlive) return;
        if (GameObject.Engine.Scenes.ActiveSceneName == _screen_name) fadeOut_Start();
    }

    public void fadeOut_Start()
    {
        if (_imageObj is not null && !_imageObj.IsDestroyed) GameObject.Destroy(_imageObj);
        _type = enumType.Out;
        image_put();
        _move = true;
    }

    public void fadeOut_End()
    {
        _move = false;
        var cover = _imageObj;
        cover?.SetActive(false);
        message_chk();
        GameObject.Destroy(cover);
        // A "Screen_End" handler may have started the next fade; its cover stays.
        if (_imageObj != cover) return;
        _imageObj = null;
        _image = null;
    }

    public void message_chk()
    {
        foreach (var obj in GameObject.FindGameObjectsWithTag(_tag_name))
            obj.SendMessage("Screen_End", null, false);
    }

    public void fadeIn_End()
    {
        GameObject.Engine.Scenes.LoadScene(_screen_name);
        _move = false;
    }
}
