using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.Telemetry.Attribution;

/// <summary>
/// A panel for trying the attribution service by hand: the configured ids (whether a developer key is set, never
/// the key), a start, a test event and a test purchase, as one column of debug buttons.
/// </summary>
public sealed class TestOrvessa : Component
{
    private readonly Dictionary<string, string> purchase = new()
    {
        ["af_content_id"] = "com.some.id",
        ["af_currency"] = "USD",
        ["af_revenue"] = "0.99",
        ["af_quantity"] = "1",
    };

    private string appIdText = "";
    private string devKeyText = "";

    protected override void OnStarted()
    {
        appIdText = "APP ID = " + ZkOrvessaSettings.AppID();
        devKeyText = "DEV KEY = " + (string.IsNullOrEmpty(ZkOrvessaSettings.DevKey()) ? "not set" : "set");
    }

    protected override void OnFrame()
    {
        var gui = ImmediateGui.Shared;
        gui.FontSize = Screen.Height * 0.035f;
        gui.Button(Row(0.21f), appIdText);
        gui.Button(Row(0.29f), devKeyText);
        if (gui.Button(Row(0.45f), "Initialize "))
            ZkOrvessaManager.Initialize();
        if (gui.Button(Row(0.61f), "Send Event = TEST"))
            ZkOrvessaManager.LogEvent("TEST", "080");
        if (gui.Button(Row(0.69f), "Send Purchase = 0.66$"))
            ZkOrvessaManager.LogRichEvent("af_purchase", purchase);
    }

    private Rect Row(float top) =>
        new(Screen.Width * 0.1f, Screen.Height * top, Screen.Width * 0.8f, Screen.Height * 0.06f);
}
