namespace Nightstand.Reader.Network.Api;

/// <summary>A bare reference to something by its id.</summary>
public sealed class IdRecord
{
    public int id;
}

/// <summary>A reference with its place in a list.</summary>
public sealed class OrderedId
{
    public int id;
    public int asc_order;
}

/// <summary>A piece of the story state, kept by the server as text.</summary>
public sealed class BookValue
{
    public string key = "";
    public string value = "";
}

/// <summary>The value of a story parameter.</summary>
public sealed class ParameterValue
{
    public int id;
    public int value;
}

/// <summary>The value of one of the player's settings.</summary>
public sealed class UserConfigValue
{
    public ConfigTypeId id;
    public int value;
}

/// <summary>So many of an item, as a price or a reward.</summary>
public sealed class ItemCount
{
    public ItemId item_id;
    public int count;

    public bool IsKey => item_id == ItemId.Key;

    public bool IsDiamond => item_id == ItemId.Diamond;
}

/// <summary>So many of an item, where the wire names the item "id".</summary>
public sealed class ItemGain
{
    public ItemId id;
    public int count;
}

/// <summary>Whether the player has a still, and has looked at it.</summary>
public class StillState
{
    public int id;
    public StillType still_type;
    public int status;
    public int is_view;
}

/// <summary>A still given as a reward, with the fragments it was put together from.</summary>
public sealed class WonStill : StillState
{
    public IdRecord[] fragment = [];
}

/// <summary>Who brings out a series, a book or an advertised app.</summary>
public sealed class Publisher
{
    public string image = "";
    public string name = "";
    public int is_ad;
}

/// <summary>A picture with its place in a sequence.</summary>
public sealed class OrderedImage
{
    public int asc_order;
    public string image = "";
}
