/*
 * Tests that a toast sizes its backgrounds to its text, takes its place among its siblings and
 * reports whether it newly appeared.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Table;

namespace ChieuBai.Game.Tests.Games.Table;

public class ToastTests
{
    [Theory]
    [InlineData(ToastLook.Plate, 3, false)]
    [InlineData(ToastLook.Strips, 4, true)]
    [InlineData(ToastLook.Strip, 3, true)]
    public void A_toast_fits_its_boxes_to_the_text_and_says_whether_one_was_showing(ToastLook look, int parts, bool toFront)
    {
        using var game = new ChieuBai.Game.Tests.Fakes.TestGame();
        var screen = new Node("Screen");
        var toast = screen.AddChild(new Toast(look));
        var later = screen.AddChild(new Node("Board"));
        Assert.Equal(parts, toast.Children.Count);
        Assert.False(toast.Visible);

        // Show returns true when no toast was showing. The second call returns false yet still
        // replaces the text and the width.
        Assert.True(toast.Show("một"));
        Assert.False(toast.Show("hai hai", 160));
        Assert.True(toast.Visible);
        Assert.Equal("hai hai", toast.Text.Text);
        Assert.Equal(toast.Text.TextWidth + 160, toast.Background1.Width, 0.01f);
        Assert.Equal(toast.Background1.Width, toast.Background2.Width, 0.01f);
        // The two strip looks move to the end of the child list when shown, past the later Board,
        // while the plate keeps its place.
        Assert.Equal(toFront ? [later, toast] : [toast, later], screen.Children);

        toast.Hide();
        Assert.True(toast.Show("ba"));
    }
}
