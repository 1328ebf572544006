namespace Nightstand.Reader.Adv.Character;

partial class CharaFrame
{
    /// <summary>The scale of the row that portraits stand in, at which the outer places lie wholly on screen.</summary>
    public const float RowScale = 0.76f;

    /// <summary>Less than a frame's border, which so hides the edge where the figure is cut off.</summary>
    private const float Rim = 3;

    /// <summary>The row stops this far left of even, and a portrait should line up with the window at both sides.</summary>
    private const float RowBias = 9;

    public static readonly Template<CharaFrame> Template = new("CharaFrame", self =>
    {
        var frameSize = Character.PortraitSize + new Vector2(2 * Rim);
        var portrait = new Node("Portrait",
            self.spriteBaseBack = StorySkin.Sprite(BaseBackSpriteNames[1], frameSize),
            Character.Portrait(out self.chara),
            self.spriteBaseFront = StorySkin.Sprite(BaseFrontSpriteNames[1], frameSize, depth: Stacking.Story.FigureFrontFrame),
            self.transFeelingEffectAnchor = new Node("FeelingAnchor") { Y = 170 })
        { Position = new Vector2(RowBias, 170), Scale = new Vector2(1.05f) };
        self.goCharaRoot = self.chara.Node.Parent!;

        // It starts closed, and grows out of its own lower half.
        self.transScaleAnchor = new Node("ScaleAnchor", portrait) { Y = -110, Scale = Vector2.Zero };
        self.transPosY = new Node("PosY", self.transScaleAnchor);

        // From a portrait at either side, these lead back to the middle of the screen.
        self.transMessageAnchors =
        [
            new Node("MessageAnchorRight") { Position = new Vector2(-218, -EntryY) },
            new Node("MessageAnchorLeft") { Position = new Vector2(235, -EntryY) },
        ];
        var root = new Node("CharaFrame", [self.transPosY, .. self.transMessageAnchors]);
        self.panelFrame = root.Add(new Panel { Depth = Stacking.Story.Characters });
        return root;
    });
}
