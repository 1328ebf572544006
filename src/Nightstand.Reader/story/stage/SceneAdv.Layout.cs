/*
 * Builds the node tree of the story scene. The template creates the cameras, the player with the
 * nodes it works on, the interface root and the loader, and stores main, transUiRoot and loader on
 * the scene, because OnStartStep and HandOver use them without a null check. The helpers below
 * prepare a node's camera, layer or depth and hand it back, so the tree reads as nested calls.
 */
using Nightstand.Reader.Adv;
using Layer = Nightstand.Reader.RenderLayer.Kind;

namespace Nightstand.Reader;

partial class SceneAdv
{
    public static readonly Template<SceneAdv> Template = new("SceneAdv", self =>
    {
        var capture = new Node("CaptureCamera");
        // Sees the same layer as CameraBg, which keeps characters and interface out of its
        // picture.
        capture.Add(new Camera { CullingMask = RenderLayer.Mask(Layer.AdvBg), Enabled = false });

        var main = self.main = new Main
        {
            goCameraBg = StoryCamera("CameraBg", Stacking.Cameras.StoryBackground, new ScreenFilters.Blur { blurSize = 0 }, Layer.AdvBg),
            goCameraAdv = StoryCamera(
                "CameraAdv", Stacking.Cameras.StoryCharacters, new ScreenFilters.MotionBlur(), Layer.AdvCharacter, Layer.AdvCharaRender),
            bg = On(Layer.AdvBg, new Node("Bg", capture)).Add(new Bg { CameraCap = capture.Add<CameraCapture>() }),
            transCharaRoot = new Node("CharaRoot"),
            tapEventListener = AtDepth(Stacking.Story.TapArea, Kit.Area(Screen.Width, Screen.Height).Named("Story")).Add<TouchListener>(),
            anchorTopLeft = new Node("AnchorTopLeft").Add(new Anchor { Side = Pivot.TopLeft }),
            anchorBottomRight = new Node("AnchorBottomRight").Add(new Anchor { Side = Pivot.BottomRight }),
            logManager = LogManager.Template.Instantiate(),
        };

        var filter = new Node("ScreenFilter").Add<Adv.Direction.ScreenFilter>();
        // HandOver scales the parent of transCharaRoot, so Row must stay between it and Main;
        // otherwise the background and filter would be scaled too.
        var stage = On(Layer.AdvCharacter, new Node("Main", main.bg, new Node("Row", main.transCharaRoot), filter)).Add(main);
        var echo = AtDepth(Stacking.Story.Message, new Node("WindowEcho")).Add<Adv.Message.WindowEcho>();
        self.transUiRoot = On(Layer.UI,
            new Node("UiRoot", main.tapEventListener, main.anchorTopLeft, main.anchorBottomRight, echo, main.logManager));
        self.loader = new Node("Loader").Add<Loader>();
        return new Node("SceneAdv", Kit.Cameras(), main.goCameraBg, main.goCameraAdv, self.loader, stage, self.transUiRoot).Add<UI.Root>();
    });

    private static Node StoryCamera(string name, int depth, CameraEffect blur, params Layer[] layers)
    {
        var node = new Node(name);
        node.Add(new Camera { Depth = depth, CullingMask = RenderLayer.Mask(layers) });
        // Each call creates its own grayscale, sepia and grain, so the two cameras share no effect
        // settings; all effects start switched off.
        foreach (var effect in new[] { blur, new ScreenFilters.Grayscale(), new ScreenFilters.Sepia(), new ScreenFilters.Grain() })
        {
            node.Add(effect).Enabled = false;
        }

        return node;
    }

    private static Node On(Layer layer, Node node) => node.Set(_ => node.Layer = (int)layer);

    private static Node AtDepth(int depth, Node node) => node.Add(new Panel { Depth = depth });
}
