/*
 * Builds the node trees of the three loading screens as templates, each filling in fields of the
 * view it is given. The splash sets LogoAnime, the book image sets textureBookImage, and both call
 * Foot, which sets Progress. The black one sets none of these, and IsPlain reads the null Progress
 * as the mark of a plain screen.
 */
namespace Nightstand.Reader.Common.Loading;

partial class View
{
    // It takes taps at once, but shows only after a moment: most waits are over by then, and would be seen as a flicker.
    public static readonly Template<View> BlackTemplate = new("Screen_Loading_Black", _ =>
    {
        var veil = Kit.Group("Veil", Kit.Box(Screen.Width, Screen.Height).Tint(Theme.Night.WithAlpha(0.85f)), Kit.Spinner());
        veil.Add(new TweenAlpha { From = 0, To = 1, Delay = 2 * Theme.Quick, Duration = Theme.Quick }).Value = 0;
        return Kit.Group("", Kit.Area(Screen.Width, Screen.Height).Solid(), veil).OnTier(Stacking.BlackLoading);
    });

    public static readonly Template<View> SplashTemplate = new("Splash_Anime", self =>
    {
        var logo = Logo.Create().At(0, 90);
        self.LogoAnime = logo.Add(new ClipPlayer(Logo.LightsUp) { PlaysWhenShown = true });
        return Kit.Group("", Kit.Backdrop(), logo, self.Foot()).OnTier(Stacking.Splash);
    });

    public static readonly Template<View> BookImageTemplate = new("Screen_Loading_Anime", self => Kit.Group("",
        Kit.Backdrop(),
        self.textureBookImage = new Node("BookImage").Add(new TextureWidget { Size = Screen.Size, Fit = PictureFit.Contain }),
        Kit.Shade(Screen.Width, 200, radius: 0).Pin(Pivot.Bottom, Screen.Size),
        self.Foot()).OnTier(Stacking.Splash));

    /// <summary>
    /// Assigns Progress as a side effect, so a template that includes it makes a view that
    /// Manager.OffPlain leaves up.
    /// </summary>
    private Node Foot() =>
        Kit.Group("Foot", Progress = Progress.Template.Instantiate().At(0, -572), Kit.Caption("LOGO_COPYRIGHT").At(0, -634));
}
