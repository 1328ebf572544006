using System.Text;

namespace Nightstand.Reader.Adv.Data.Book;

/// <summary>The names that the reader chose for the placeholders in a book's text.</summary>
public sealed class Name
{
    public const string BookValueKey = "name";

    public List<Data> datas = [];

    public int Count => datas.Count;

    public bool Contains(string id) => Get(id) != null;

    public string GetName(string id) => Get(id)?.Name ?? "";

    public Data GetOrCreate(string id) => Get(id) ?? datas.Added(new Data { Id = id });

    /// <summary>Fills in the names. A given list receives their places in the result, so that they are not read as markup.</summary>
    public string ReplaceAll(string text, List<TextRange>? ranges = null)
    {
        if (ranges == null)
            return datas.Where(data => data.Id != "").Aggregate(text, (result, data) => result.Replace(data.Id, data.Name));

        ranges.Clear();
        var replaced = new StringBuilder(text.Length);
        for (var index = 0; index < text.Length;)
        {
            if (!Replace(text, ref index, replaced, ranges))
                replaced.Append(text[index++]);
        }
        return replaced.ToString();
    }

    private bool Replace(string text, ref int index, StringBuilder replaced, List<TextRange> ranges)
    {
        foreach (var data in datas)
        {
            if (data.Id == "" || !text.AsSpan(index).StartsWith(data.Id))
                continue;
            ranges.Add(new(replaced.Length, replaced.Length + data.Name.Length));
            replaced.Append(data.Name);
            index += data.Id.Length;
            return true;
        }
        return false;
    }

    private Data? Get(string id) => datas.Find(data => data.Id == id);

    /// <summary>A placeholder exactly as texts write it, and the name shown in its place.</summary>
    public sealed class Data
    {
        public string Id = "";
        public string Name = "";
    }
}
