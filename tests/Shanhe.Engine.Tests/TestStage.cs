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

    public void Send(params InputEvent[] inputs) => Array.ForEach(inputs, Stage.Input.Handle);

    public void Click(float x, float y) => Send(new PointerDown(new(x, y)), new PointerUp(new(x, y)));

    public void Drag(Vector2 from, Vector2 to) => Send(new PointerDown(from), new PointerMoved(to), new PointerUp(to));

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Stage.Tick();
    }

    sealed class EmptyScene(Stage stage) : Scene(stage);
}
