using Brindlewood.Engine.Input;

namespace Brindlewood.Engine.Tests.Hosting;

/// <summary>Counts frames in which the back key was pressed, and gathers typed text.</summary>
public sealed class BackKeyWatcher : Component
{
    public int BackFrames { get; private set; }
    public string Typed { get; private set; } = "";

    protected internal override void Update()
    {
        var input = Runtime.Current.Services.Get<InputQueue>();
        if (input.BackPressed) BackFrames++;
        Typed += input.TextThisFrame;
    }
}
