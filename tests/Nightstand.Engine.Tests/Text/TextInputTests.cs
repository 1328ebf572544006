/*
 * Works a text field through the static Keyboard and Pointer as a user would, then compares its
 * value, selection and label text. Keys reach the field while it is selected, so tests set
 * IsSelected before they type. The field is built anew for each test, because xUnit creates an
 * instance per test.
 */
namespace Nightstand.Engine.Tests.Text;

public sealed class TextInputTests : TextTest
{
    private readonly TextInput input = new Node("Input").Add(new TextInput { Label = Show(""), Placeholder = "Name" });

    [Fact]
    public void A_click_within_one_frame_selects_the_input_and_one_beside_it_lets_go()
    {
        input.Node.Add(new TouchArea { Area = Rect.Centered(default, new Vector2(200, 80)) });

        Click(Vector2.Zero);
        Assert.True(input.IsSelected);
        Click(new Vector2(0, 300));
        Assert.False(input.IsSelected);

        static void Click(Vector2 point)
        {
            // Press and release both arrive before the one tick, so the click must survive
            // although no frame saw the pointer down.
            Pointer.Press(Vector2.Transform(point, Screen.ToPixels));
            Pointer.Release(Vector2.Transform(point, Screen.ToPixels));
            World.Tick(0.1f);
        }
    }

    [Fact]
    public void Typing_replaces_a_preset_value_and_keeps_to_the_filter_and_the_limit()
    {
        (input.Value, input.IsSelected) = ("Robin", true);
        (input.CharacterLimit, input.Measure) = (5, text => text.Sum(character => character > 255 ? 2 : 1));
        input.Filter = character => !char.IsSurrogate(character);

        // The filter drops both halves of the emoji, and the line break does not get in either. By
        // Measure, "ab" is 2 and あ brings it to 4; い would make 6, over the limit of 5.
        Keyboard.Type("a😀\nbあい");

        Assert.Equal("abあ", input.Value);
    }

    [Fact]
    public void Editing_keys_treat_a_pair_of_surrogates_as_one_character()
    {
        input.IsSelected = true;
        Keyboard.Type("a😀b");
        // Left steps over b, then Shift+Left must select both UTF-16 units of the emoji; with one
        // alone, Cut would leave half a character behind.
        Keyboard.Press(EditKey.Left);
        Keyboard.Press(EditKey.Left, shift: true);
        Keyboard.Press(EditKey.Cut);
        Keyboard.Press(EditKey.End);
        Keyboard.Press(EditKey.Paste);
        Assert.Equal("ab😀", input.Value);

        Keyboard.Press(EditKey.Backspace);
        // The caret stands at the end after Backspace, so Delete finds nothing to remove.
        Keyboard.Press(EditKey.Delete);
        Assert.Equal("ab", input.Value);
    }

    [Fact]
    public void Unfinished_text_shows_but_is_not_the_value_and_a_hidden_field_lets_go_of_the_keyboard()
    {
        input.IsSelected = true;
        Keyboard.Compose("か");
        Assert.Equal(("か", ""), (input.Label.Text, input.Value));

        // Hiding drops the unfinished text too; the value is still empty, so the placeholder
        // returns.
        input.Node.IsActive = false;
        Assert.Null(Keyboard.Focus);
        Assert.Equal("Name", input.Label.Text);
    }
}
