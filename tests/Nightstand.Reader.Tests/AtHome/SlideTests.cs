/*
 * Checks that TweenHomeShop moves several nodes as one and switches them on or off as its type
 * asks.
 */
using Nightstand.Reader.Home;

namespace Nightstand.Reader.Tests.AtHome;

public class SlideTests
{
    [AppFact]
    public void Nodes_slide_together_from_the_last_ones_height_and_hide_at_the_end()
    {
        using var app = TestApp.WithoutServer();
        Node[] nodes = [new Node("Low").At(5, 100).Hidden(), new Node("High").At(0, 200)];
        var host = new Node("Host");

        TweenHomeShop.Begin(host, nodes, 1, 0, TweenHomeShop.TweenType.ActiveForStart);
        // A quarter of the way from 200 to 0 is about 150; starting from its own 100, Low would be
        // near 75.
        app.Run(0.25f);
        Assert.All(nodes, node => Assert.True(node is { IsActive: true, Y: > 125 and < 175 }));

        // A duration of zero finishes within the call, with no frame run.
        TweenHomeShop.Begin(host, nodes, 0, -50, TweenHomeShop.TweenType.DeactiveForFinish);
        Assert.All(nodes, node => Assert.True(node is { IsActive: false, Y: -50 }));
        Assert.Equal(5, nodes[0].X);
    }
}
