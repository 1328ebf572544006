/*
 * Builds the tree of the bookshelf home: two views, each with two banner carousels, and the footer
 * and header. A view has to be instantiated before its carousels, because they are placed in its
 * BannerSlot.
 */
namespace Nightstand.Reader.Home.Controller;

partial class HomeMain
{
    public static readonly Template<HomeMain> Template = new("BookshelfHome", self =>
    {
        self.mBookViewCtrl = BookViewController.Template.Instantiate();
        self.mHomeBannerViewCtrl = BannerViewController.Template.Instantiate(self.mBookViewCtrl.BannerSlot);
        self.mHomeBannerViewCtrlTypeB = BannerViewController.TemplateTypeB.Instantiate(self.mBookViewCtrl.BannerSlot);
        self.mMyBookshelfCtrl = MyBookshelfViewController.Template.Instantiate();
        self.mMyBookshelfBannerViewCtrl = BannerViewController.Template.Instantiate(self.mMyBookshelfCtrl.BannerSlot);
        self.mMyBookshelfBannerViewCtrlTypeB = BannerViewController.TemplateTypeB.Instantiate(self.mMyBookshelfCtrl.BannerSlot);
        // The home view is the one active at first; OpenHome and OpenBookshelf swap the two from
        // then on.
        self.mMyBookshelfCtrl.Node.IsActive = false;
        // The carousels aren't listed because they already hang in their views' slots.
        return Kit.Group("",
            self.mBookViewCtrl.Node,
            self.mMyBookshelfCtrl.Node,
            self.mFooterCtrl = HomeFooterController.Template.Instantiate(),
            self.mHeaderCtrl = HomeHeaderController.Template.Instantiate());
    });

    /// <summary>
    /// The class's public properties pass these through OrNull, so outside code has to expect a
    /// missing part.
    /// </summary>
    private HomeHeaderController? mHeaderCtrl;
    private HomeFooterController? mFooterCtrl;
    private BookViewController? mBookViewCtrl;
    private MyBookshelfViewController? mMyBookshelfCtrl;
    private BannerViewController? mHomeBannerViewCtrl;
    private BannerViewController? mMyBookshelfBannerViewCtrl;
    private BannerViewController? mHomeBannerViewCtrlTypeB;
    private BannerViewController? mMyBookshelfBannerViewCtrlTypeB;
}
