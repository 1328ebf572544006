/*
 * Declares the view shared by text and time choices; panel is null until assigned, and both
 * templates throw NotImplementedException.
 */
namespace Nightstand.Reader.Adv.Select.Text;

/// <summary>The options of a text choice.</summary>
public sealed class SelectView : UIBase
{
    public Panel panel = null!;

    public static Template<SelectView> NovelTemplate => throw new NotImplementedException();

    public static Template<SelectView> AnimeTemplate => throw new NotImplementedException();
}
