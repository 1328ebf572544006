/*
 * Registers two fonts from files beside the test binaries and builds labels from them for the
 * derived tests. The world is static, so Dispose clears it after each test.
 */
namespace Nightstand.Engine.Tests.Text;

/// <summary>Gives each test an empty world and labels in real fonts.</summary>
public abstract class TextTest : IDisposable
{
    protected const float FontSize = 20;

    /// <summary>
    /// Static fields are initialised in the order they are written, so this one must stay above
    /// Sans, which would otherwise get null as its fallback.
    /// </summary>
    private static readonly Font Japanese = Font.Register("TestJapanese", FontFile("Mplus1-Regular.otf"));
    protected static readonly Font Sans = Font.Register("TestSans", FontFile("Inter-Regular.otf"), fallback: Japanese);

    public void Dispose()
    {
        World.Clear();
        GC.SuppressFinalize(this);
    }

    protected static Label Show(string text, float width = 1000, Overflow overflow = Overflow.ResizeHeight) =>
        new Node("Label").Add(new Label { Font = Sans, FontSize = FontSize, Width = width, Overflow = overflow, Text = text });

    private static string FontFile(string name) => Path.Combine(AppContext.BaseDirectory, "fonts", name);
}
