using System.Globalization;

namespace Nightstand.Reader.Home.Controller;

/// <summary>A row of page dots under a carousel, of which the current page's is lit.</summary>
public sealed class PageLightController : UIBase
{
    private const float DotSize = 14;
    private const float DotGap = 22;

    public static readonly Template<PageLightController> Template = new("PageLights", self =>
    {
        self.mGrid = Kit.Group("Grid").Add(new Grid { CellSize = new Vector2(DotGap, DotSize), Pivot = Pivot.Center });
        self.mLightTemplate = Kit.Shape("Light", null, DotSize, DotSize).Node;
        return Kit.Group("", self.mGrid);
    });

    /// <summary>The dots' own drawings, found by their sprite names.</summary>
    public static readonly Atlas Atlas = new()
    {
        ["home_pagedot_on"] = new BoxArt(Theme.Lamp, Theme.Pill),
        ["home_pagedot_off"] = new BoxArt(Theme.Line, Theme.Pill),
    };

    private readonly List<Node> mObjList = [];
    private readonly List<Sprite> mSpriteList = [];
    private Grid? mGrid;
    private Node mLightTemplate = null!;

    public string LightOnName { get; set; } = "home_pagedot_on";

    public string LightOffName { get; set; } = "home_pagedot_off";

    public int Count => mObjList.Count;

    /// <summary>The index of the lit dot, or -1.</summary>
    public int Lit => mSpriteList.FindIndex(sprite => sprite.SpriteName == LightOnName);

    public void CreateLights(int count, int depth)
    {
        for (var i = 0; i < count; i++)
        {
            var dot = mLightTemplate.Clone();
            dot.Name = string.Format(CultureInfo.InvariantCulture, "page_{0:D2}", i);
            dot.SetParent(mGrid?.Node ?? Node);
            dot.GetOrAdd<Panel>().Depth = depth;
            mObjList.Add(dot);
            if (dot.GetInChildren<Sprite>() is { } sprite)
            {
                sprite.Atlas = Atlas;
                mSpriteList.Add(sprite);
            }
            mGrid?.Reposition();
        }
        SetPage(-1);
    }

    /// <summary>A page out of range lights no dot.</summary>
    public void SetPage(int page)
    {
        foreach (var (index, sprite) in mSpriteList.Index())
            sprite.SpriteName = index == page ? LightOnName : LightOffName;
    }

    public void ClearAllPageLights()
    {
        foreach (var dot in mObjList)
        {
            dot.SetParent(null);
            dot.Destroy();
        }
        mObjList.Clear();
        mSpriteList.Clear();
        mGrid?.Reposition();
    }

    // The grid orders its dots by name, and a name's number counts as a number there.
    protected override void OnCreate()
    {
        if (mGrid is not null)
            (mGrid.SortsByName, mGrid.NameOrder) = (true, NumberedNames.Order);
        mLightTemplate.SetParent(null);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var dot in mObjList)
            dot.Destroy();
        mObjList.Clear();
    }
}
