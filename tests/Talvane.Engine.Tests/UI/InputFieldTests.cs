/*
 * Walks one InputField through a whole editing session: typing without focus, tapping in, filtered
 * input, caret edits, ending by Enter or by a tap outside, and setting Text from code. The steps
 * build on each other, since both lists collect events over the whole session.
 */
using Talvane.Engine.Input;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class InputFieldTests
{
    [Fact]
    public void A_tapped_field_takes_committed_text_up_to_its_limit_and_ends_on_enter_or_a_tap_elsewhere()
    {
        using var s = new UIScene();
        var node = s.Box("Name", 0, 0, 300, 50);
        var field = node.Add<InputField>();
        var text = UINode.Create("Text", node).Stretch();
        field.TextComponent = text.Add<Label>();
        var hint = UINode.Create("Hint", node).Stretch();
        field.Placeholder = hint.Add<Label>();
        field.CharacterLimit = 5;
        field.ContentType = ContentType.Name;
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        s.Host.Input.AddText('x');                      // typed before the field has the keyboard: ignored
        s.Host.Step();
        Assert.Equal("", field.Text);
        s.Tap(10, 10);
        Assert.True(field.IsFocused);
        foreach (char c in "홍길 동ab!c") s.Host.Input.AddText(c);
        s.Host.Step();
        Assert.Equal("홍길동ab", field.Text);           // no space or symbol in a name, and five at most
        Assert.Equal("홍길동ab", field.TextComponent.Text);
        Assert.False(field.Placeholder.Enabled);
        // Backspace removes b, Left moves the caret from 4 to 3, and the second Backspace removes
        // 동 before it, which leaves the caret at 2.
        s.Host.PressKey(Key.Backspace);
        s.Host.PressKey(Key.Left);
        s.Host.PressKey(Key.Backspace);
        Assert.Equal("홍길a", field.Text);
        Assert.Equal(2, field.CaretPosition);
        s.Host.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "홍길a" }, ends);
        // The characters committed in one step count as a single change, and moving the caret
        // counts as none.
        Assert.Equal(new[] { "홍길동ab", "홍길동a", "홍길a" }, changes);

        s.Tap(10, 10);
        s.Tap(600, 600);                                // elsewhere
        Assert.False(field.IsFocused);
        // Ending is reported even though the text did not change this time.
        Assert.Equal(2, ends.Count);

        field.Text = "abcdefgh";                        // code goes through the same rules
        Assert.Equal("abcde", field.Text);
        // Clearing the text brings the placeholder back.
        field.Text = "";
        Assert.True(field.Placeholder.Enabled);
    }
}
