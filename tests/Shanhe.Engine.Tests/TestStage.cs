using System.Numerics;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Input;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Text;

namespace Shanhe.Engine.Tests;

/// <summary>A stage with an empty scene, and a hand to play it with.</summary>
sealed class TestStage : IPictures
{
    public TestStage()
    {
        Stage = new Stage(Fonts.FromSystem()!, this, _ => new EmptyScene(Stage!));
        Stage.LoadScene("first");
        Stage.Tick();
    }

    public Stage Stage { get; }

    public Scene Scene => Stage.Scene!;

    public Sprite this[string key] => Sprite.Bake(1, 1, _ => { });

    /// <summary>When the last events came: each send comes a second after the last, as a deliberate hand's.</summary>
    public TimeSpan Now { get; private set; }

    /// <summary>Each event a frame of its own.</summary>
    public void Send(params InputEvent[] inputs)
    {
        Now += TimeSpan.FromSeconds(1);
        foreach (var input in inputs)
            Stage.Input.Handle(input with { Time = Now });
    }

    public void Click(float x, float y) => Send(new PointerDown(new(x, y)), new PointerUp(new(x, y)));

    public void Drag(Vector2 from, Vector2 to) => Send(new PointerDown(from), new PointerMoved(to), new PointerUp(to));

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Stage.Tick();
    }

    sealed class EmptyScene(Stage stage) : Scene(stage);
}
