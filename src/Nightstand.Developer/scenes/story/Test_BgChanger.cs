/*
 * Loads seven backgrounds one after another under a touch surface, then hands over to a page of
 * buttons drawn by DrawPage. The field seq picks the page: 0 is the menu, 1 the character
 * pictures, anything else the backgrounds with their zoom slider. Dragging and zooming both end in
 * Move, which limits the surface's position by the screen size, the surface's scale and the first
 * background's size. The controls are attached last, so they appear only once the backgrounds have
 * loaded.
 */
using Nightstand.Reader.Adv;

namespace Nightstand.Reader.Developer;

/// <summary>Backgrounds and character pictures of several pixel sizes, with zoom and drag.</summary>
public sealed class Test_BgChanger : BehaviourBase
{
    // The library's story backgrounds hold ids 3 to 9, so the test's own seven come after them.
    private const int FirstBackground = 903;
    private const float MaxZoom = 3;

    // Backgrounds load through the story's loader, so the scene has one of its own.
    public static readonly Template<Test_BgChanger> Template = TestScene.Of<Test_BgChanger>("Test_BgChanger", self => Kit.Group("Stage",
        new Node("Loader").Add<Loader>().Node,
        self.eventListener = new Node("Surface").Add(new TouchListener()),
        self.textureChara = new Node("Chara").Add(new TextureWidget())));

    /// <summary>
    /// In the order of the ids loaded into bgs: the first label goes with id 903, the last with
    /// 909. A button's index is passed straight to ShowBackground, so labels and ids must keep the
    /// same order.
    /// </summary>
    private static readonly string[] BackgroundNames = ["960×540", "1120×630", "1280×720", "1440×810", "1600×900", "1920×1080", "1024×720"];

    public TouchListener eventListener = null!;
    public TextureWidget? textureChara;
    public Bg[] bgs = new Bg[7];
    public float mag = 1;
    public int seq;
    public int selectedBg;
    public int selectedChara;
    public string[] charaResources = ["324×324", "400×400", "512×512", "600×600", "800×800", "1024×1024"];

    private Vector2 screenSize;

    protected override Step OnStartStep()
    {
        for (var i = 0; i < bgs.Length; i++)
        {
            var bg = new Node("bg" + i).Add<Bg>();
            bg.Node.SetParent(eventListener.Node);
            bgs[i] = bg;
            bg.Load(FirstBackground + i);
            // Each background finishes loading before the next is created. The variable bg is
            // declared inside the loop, so the condition watches this background and not a later
            // one.
            yield return Wait.Until(() => bg.IsLoadFinished);
            // The story draws backgrounds with a camera of their own; here the scene's camera draws them, under the controls.
            RenderLayer.ChangeLayer(bg.Node, RenderLayer.Kind.Default);
            bg.FadeIn(0);
        }
        ShowBackground(selectedBg);
        screenSize = Screen.Size;
        eventListener.Node.Add(new Widget { Size = Screen.Size });
        eventListener.Node.Add(new TouchArea());
        eventListener.Dragged = delta => Move(eventListener.Node.Position + delta);
        if (textureChara is not null)
        {
            // The picture's side is 45% of the screen height, rounded to a whole number with
            // halves going to the even one: 720 gives 324, 1130 gives 508.5 and so 508.
            var side = (float)Math.Round(screenSize.Y * 45 / 100, MidpointRounding.ToEven);
            textureChara.Size = new Vector2(side, side);
            textureChara.Texture = Picture(charaResources[0]);
        }
        ToolPage.On(this, DrawPage);
    }

    /// <summary>
    /// The button's label doubles as the asset's name under Test/, so changing a label also changes
    /// what is loaded.
    /// </summary>
    private static Picture? Picture(string name) => ToolsServer.Assets.Load<Picture>("Test/" + name);

    private void ShowBackground(int index)
    {
        selectedBg = index;
        for (var i = 0; i < bgs.Length; i++)
            bgs[i].Node.IsActive = i == index;
    }

    /// <summary>Keeps the zoomed first background over the whole screen; a background lower than the screen stays level.</summary>
    private void Move(Vector2 position)
    {
        var scale = eventListener.Node.Scale.X;
        var (w, h) = (bgs[0].Width / 2 * scale, bgs[0].Height / 2 * scale);
        // The furthest the surface may move each way before a background's edge comes inside the
        // screen. A background 1280 wide at scale 2 on a screen 1280 wide gives w = 1280, so x
        // stays between -640 and 640.
        var (left, right) = (screenSize.X / 2 - w, w - screenSize.X / 2);
        // A background narrower than the screen turns the limits round, and Math.Clamp throws when
        // the minimum exceeds the maximum. With 960 on 1280 at scale 1, left is 160 and right is
        // -160, so the ordered range is -160 to 160.
        var x = Math.Clamp(position.X, Math.Min(left, right), Math.Max(left, right));
        var y = screenSize.Y / 2 - h > h - screenSize.Y / 2 ? 0 : Math.Clamp(position.Y, screenSize.Y / 2 - h, h - screenSize.Y / 2);
        eventListener.Node.Position = new Vector2(x, y);
    }

    private void DrawPage(Gui gui)
    {
        ToolPage.LeaveCorner(gui);
        var (width, height) = (Gui.ScreenWidth / 4, Gui.ScreenWidth / 8);
        switch (seq)
        {
            case 0:
                gui.BeginHorizontal();
                if (gui.Button("キャラ", width, height))
                    seq = 1;
                if (gui.Button("BG", width, height))
                    seq = 2;
                if (gui.Button("終了", width, height))
                    SceneManager.LoadAsync(SceneId.Test_Prototype);
                gui.EndHorizontal();
                break;
            case 1:
                Choices(gui, charaResources, 4, width, height, i =>
                {
                    selectedChara = i;
                    textureChara?.Texture = Picture(charaResources[i]);
                });
                break;
            default:
                // Seven names split after the third leave four buttons in the second row; at 95%
                // of a quarter of the screen each, they leave some width over.
                Choices(gui, BackgroundNames, 3, width * 0.95f, height, ShowBackground);
                var zoom = gui.HorizontalSlider(new PixelRect(32, Gui.ScreenHeight - 80, Gui.ScreenWidth - 64, 50), mag, 1, MaxZoom);
                if (zoom != mag)
                {
                    mag = zoom;
                    // The scale is set before Move, which reads it from the node. Zooming out
                    // narrows the limits, so the present position has to be limited again even
                    // without a drag.
                    eventListener.Node.Scale = new Vector2(mag, mag);
                    screenSize = Screen.Size;
                    Move(eventListener.Node.Position);
                }
                break;
        }
    }

    /// <summary>
    /// Draws the names in two rows, the first holding firstRow of them and the second the rest, and
    /// passes the clicked name's index in the whole array to choose. The button below returns to
    /// the menu and leaves the choice as it is.
    /// </summary>
    private void Choices(Gui gui, string[] names, int firstRow, float width, float height, Action<int> choose)
    {
        for (var row = 0; row < 2; row++)
        {
            gui.BeginHorizontal();
            for (var i = row == 0 ? 0 : firstRow; i < (row == 0 ? firstRow : names.Length); i++)
            {
                if (gui.Button(names[i], width, height))
                    choose(i);
            }
            gui.EndHorizontal();
        }
        if (gui.Button("戻る", width, height))
            seq = 0;
    }
}
