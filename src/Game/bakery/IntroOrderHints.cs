using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// While the intro's customers are served, the first order that asks only for a colour and the first that asks only
/// for a shape each get a line explaining them (sent away by the next tap).
/// </summary>
public sealed class IntroOrderHints : Component
{
    private bool _on;
    private bool _colour;
    private bool _shape;

    protected override bool WantsTicks => false;

    public void Listen()
    {
        if (_on) return;
        ClientsManager.OnClientRequest += Asked;
        _on = true;
    }

    public void Stop()
    {
        if (!_on) return;
        ClientsManager.OnClientRequest -= Asked;
        _on = false;
    }

    protected override void OnDestroy() => Stop();

    private void Asked(int id)
    {
        var kind = ClientRequestsData.instance?.Showing?.Kind;
        string? row = null;
        if (kind == eRequests.Color && !_colour)
        {
            _colour = true;
            row = "tutorial_color";
        }
        else if (kind == eRequests.Shape && !_shape)
        {
            _shape = true;
            row = "tutorial_shape";
        }
        if (row == null) return;
        Chat.instance?.TiggerChat((int)eChatContainer.Top, LanguageWizard.GetTutorialText(row), null, null, false, false);
    }
}
