namespace Nightstand.Reader.Developer.AdvDebug;

/// <summary>The story parameter page: a back row and, so far, no parameters.</summary>
public sealed class ParameterViewController : UIBase
{
    public ITemplate? advParameterItem;
    public ScrollView? scrollView;
    public Grid? grid;

    // TODO: the page itself.
}

/// <summary>A row of the story parameter page.</summary>
public sealed class ParameterItem : UIBase;
