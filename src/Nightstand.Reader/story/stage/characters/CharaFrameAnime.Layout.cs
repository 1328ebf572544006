/*
 * Nests the figure in a root of its own, so that magnification can scale the root without touching
 * the figure's fitted scale, with the effect anchor moving along.
 */
namespace Nightstand.Reader.Adv.Character;

partial class CharaFrameAnime
{
    public static readonly Template<CharaFrameAnime> Template = new("CharaFrameAnime", self =>
    {
        self.chara = Character.Figure();
        self.transEffectAnchor = new Node("EffectAnchor") { Y = 290 };
        self.goCharaRoot = new Node("CharaRoot", self.chara.Node.With(self.transEffectAnchor));
        var root = new Node("CharaFrameAnime", self.goCharaRoot);
        self.panelFrame = root.Add(new Panel { Depth = Stacking.Story.Characters });
        return root;
    });
}
