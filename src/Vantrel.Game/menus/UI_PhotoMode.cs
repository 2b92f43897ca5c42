using System.Globalization;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>
/// Photo mode: a background from a list, one figure from the main cast or the full cast, a free text whose
/// size follows a slider, any number of stickers dragged into place. The menus hide to leave the bare
/// picture and come back with a click (or a pad button). "Save picture" and F12 write the bare picture as a
/// PNG into the data folder's <c>photos</c> folder and say which file it is; nothing else is kept.
/// </summary>
public sealed class UI_PhotoMode : Behaviour
{
    public static UI_PhotoMode? instance;

    public SpriteRenderer? bc;
    public List<Sprite> bc_images = [];
    public int current_bc;
    public ITextLabel? bc_text;

    public List<SceneObject> character_normal = [];
    public List<SceneObject> character = [];
    public bool use_full_list;
    public int current_char;
    [NonSerialized] private SceneObject? current_go;
    public ITextLabel? char_text;
    public ITextLabel? list_text;

    public SceneObject? menu_group;
    public SceneObject? text_box;
    public ITextLabel? text_box_t;
    public InputField? entry_text;
    public Slider? text_size_slider;

    public SceneObject? sticker_template;
    public Camera? cam;
    public SceneObject? delete_sticker_btn;
    [NonSerialized] public readonly List<SceneObject> stickers = [];
    public StickerCollection? sc;

    /// <summary>The virtual pointer of the screen (pads), handed to the stickers.</summary>
    public PointerController? pointer;

    /// <summary>Says which file a saved picture went to, or why it could not be saved.</summary>
    public ITextLabel? notice;

    /// <summary>Seconds the notice stays.</summary>
    public float notice_seconds = 5f;

    /// <summary>The name of the folder inside the data folder.</summary>
    public const string PhotosFolder = "photos";

    [NonSerialized] private long hiddenFrame = -1;
    [NonSerialized] private bool saving;
    [NonSerialized] private bool menusBeforeSaving;
    [NonSerialized] private float noticeLeft;

    /// <summary>The last picture's file name in the photos folder, or null.</summary>
    [NonSerialized] public string? lastSaved;

    public SceneObject? CurrentFigure => current_go;

    public bool Saving => saving;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Start()
    {
        stickers.Clear();
        ShowBackground();
        ShowCharacter();
        if (Game_Manager.instance is not null)
            SetLabel(list_text, use_full_list ? TextIndex.PhotoFullCast : TextIndex.PhotoMainCast);
        SetLabel(text_box_t, text_box is { ActiveSelf: true } ? TextIndex.PhotoHideText : TextIndex.PhotoShowText);
        delete_sticker_btn?.SetActive(false);
        notice?.SceneObject.SetActive(false);
        SetSliderTextValue();
    }

    public void LeftBC() => StepBackground(-1);

    public void RightBC() => StepBackground(1);

    private void StepBackground(int by)
    {
        if (bc_images.Count == 0)
            return;
        current_bc = Wrap(current_bc + by, bc_images.Count);
        ShowBackground();
    }

    public void LeftChar() => StepCharacter(-1);

    public void RightChar() => StepCharacter(1);

    private void StepCharacter(int by)
    {
        var list = ListInUse;
        if (list.Count == 0)
            return;
        current_char = Wrap(current_char + by, list.Count);
        ShowCharacter();
    }

    private List<SceneObject> ListInUse => use_full_list ? character : character_normal;

    public void ActiveFullList()
    {
        use_full_list = !use_full_list;
        SetLabel(list_text, use_full_list ? TextIndex.PhotoFullCast : TextIndex.PhotoMainCast);
        current_char = 0;
        ShowCharacter();
    }

    public void ActiveText()
    {
        if (text_box is null)
            return;
        text_box.SetActive(!text_box.ActiveSelf);
        SetLabel(text_box_t, text_box.ActiveSelf ? TextIndex.PhotoHideText : TextIndex.PhotoShowText);
    }

    public void SetSliderTextValue()
    {
        if (entry_text is not null && text_size_slider is not null)
            entry_text.fontSize = text_size_slider.value;
    }

    public void AddSticker(Sticker_Data data)
    {
        if (sticker_template is null)
            return;
        var copy = World!.Instantiate(sticker_template, null);
        copy.Transform.Position = Vector3.Zero;
        copy.Transform.Rotation = Quaternion.Identity;
        copy.SetActive(true);
        if (copy.GetComponent<Sticker>() is { } s)
        {
            s.camara = cam;
            s.SetData(data);
            // Each new sticker lies on the ones before it.
            if (s.sprt is { } r)
                r.sortingOrder = 10 + stickers.Count;
        }
        stickers.Add(copy);
        delete_sticker_btn?.SetActive(true);
    }

    public void DeleteStickers()
    {
        for (var i = stickers.Count - 1; i >= 0; i--)
            World!.Destroy(stickers[i]);
        stickers.Clear();
        delete_sticker_btn?.SetActive(false);
    }

    public void HideMenus()
    {
        menu_group?.SetActive(false);
        hiddenFrame = World!.Clock.FrameCount;
    }

    /// <summary>The sticker drawn on top at a world point (the one placed last), or null.</summary>
    public Sticker? TopStickerAt(Vector2 world)
    {
        for (var i = stickers.Count - 1; i >= 0; i--)
            if (stickers[i] is { IsDestroyed: false } o && o.ActiveInHierarchy && o.GetComponent<Sticker>() is { } s && s.Holds(world))
                return s;
        return null;
    }

    /// <summary>Writes the bare picture (menus hidden for that one frame) into the photos folder.</summary>
    public void SavePicture()
    {
        if (saving)
            return;
        saving = true;
        menusBeforeSaving = menu_group is not { ActiveSelf: false };
        menu_group?.SetActive(false);
        notice?.SceneObject.SetActive(false);
        pointer?.SceneObject.SetActive(false);
        World!.Services.FrameCapture.CaptureNextFrame(OnCaptured);
    }

    private void OnCaptured(FramePicture? picture)
    {
        saving = false;
        if (!IsAlive || World is not { } world)
            return;
        if (menusBeforeSaving)
            menu_group?.SetActive(true);
        pointer?.SceneObject.SetActive(true);
        var tables = Game_Manager.instance?.dialogues;
        if (picture is null)
        {
            Notice((tables?.GetDialogues2(ExtrasText.PictureNotSaved) ?? "The picture could not be saved") + "\n" + "the window's picture could not be read");
            return;
        }
        try
        {
            var folder = world.Services.DataFolder.Subfolder(PhotosFolder);
            var name = FreeName(folder, DateTime.UtcNow.ToLocalTime());
            folder.WriteAtomic(name, PngEncoder.Encode(picture));
            lastSaved = name;
            Debug.Log($"photo saved: {folder.PathOf(name)}");
            Notice((tables?.GetDialogues2(ExtrasText.PictureSaved) ?? "Picture saved as") + "\n" + PhotosFolder + "/" + name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.Log($"photo not saved: {e.Message}");
            Notice((tables?.GetDialogues2(ExtrasText.PictureNotSaved) ?? "The picture could not be saved") + "\n" + e.Message);
        }
    }

    /// <summary>A file name from the time, with a number added when a picture of the same second exists.</summary>
    public static string FreeName(IDataFolder folder, DateTime when)
    {
        var stem = "vantrel-" + when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stem + ".png";
        for (var n = 2; folder.Exists(name); n++)
            name = $"{stem}-{n}.png";
        return name;
    }

    private void Notice(string text)
    {
        if (notice is null)
            return;
        notice.text = text;
        notice.SceneObject.SetActive(true);
        noticeLeft = notice_seconds;
    }

    protected override void Update()
    {
        var world = World!;
        var input = world.Input;
        if (input.GetKeyDown(Key.F12))
            SavePicture();
        if (!saving && menu_group is { ActiveSelf: false } group && world.Clock.FrameCount != hiddenFrame && BringBack(input))
            group.SetActive(true);
        if (noticeLeft > 0)
        {
            noticeLeft -= world.Clock.UnscaledDeltaTime;
            if (noticeLeft <= 0)
                notice?.SceneObject.SetActive(false);
        }
    }

    // The mouse or a touch as the screen asks, and a pad's buttons so that a pad alone can get them back.
    private static bool BringBack(InputSystem input)
    {
        if (input.GetMouseButtonDown(0) || input.GetButtonDown("AButton") || input.GetButtonDown("BButton"))
            return true;
        foreach (var t in input.Touches)
            if (t.Phase == TouchPhase.Began)
                return true;
        return false;
    }

    private void ShowBackground()
    {
        if (bc_images.Count == 0)
            return;
        if (bc is not null)
            bc.sprite = bc_images[current_bc];
        if (bc_text is not null)
            bc_text.text = current_bc.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowCharacter()
    {
        foreach (var o in character_normal)
            o?.SetActive(false);
        foreach (var o in character)
            o?.SetActive(false);
        var list = ListInUse;
        if (list.Count == 0)
            return;
        current_go = list[current_char];
        current_go.SetActive(true);
        if (char_text is not null)
            char_text.text = current_char.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetLabel(ITextLabel? label, int index)
    {
        if (label is not null && Game_Manager.instance?.dialogues is { } tables)
            label.text = tables.GetDialogues2(index);
    }

    private static int Wrap(int value, int count) => ((value % count) + count) % count;
}
