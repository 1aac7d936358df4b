/*
 * Gives casino dialogs a common frame: derived or calling code adds its content, then shows the
 * node and handles the close button.
 */
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Casino;

/// <summary>A modal lacquer board with a gold title and a close button; it dims the table and takes every click.</summary>
public class CasinoBoard : Node
{
    public Box Dim { get; }
    public Box Frame { get; }
    public Label Title { get; }
    public Button Close { get; }

    public CasinoBoard(string name, string title, float width, float height) : base(name)
    {
        // Made far larger than the board so that the shade and its click blocking reach past the
        // table's edges.
        Dim = new Box(new BoxStyle { Fill = new SKColor(0, 0, 0, 150), Corner = 0, Highlight = 0 }, 4000, 4000, "Dim")
        {
            BlocksInput = true,
        };
        Frame = new Box(CasinoLook.Board, width, height, "Frame") { BlocksInput = true };
        Title = new Label(title, CasinoLook.Title) { Y = height / 2 - 44, MaxWidth = width - 140 };
        Close = new Button(new Sprite("icon_close").Sized(44, 44), 56, 56, "Close") { X = width / 2 - 34, Y = height / 2 - 34 };
        Add(Dim, Frame, Title, Close);
        // The node takes the frame's size, not that of the 4000-wide dim.
        Width = width;
        Height = height;
        Visible = false;
    }
}
