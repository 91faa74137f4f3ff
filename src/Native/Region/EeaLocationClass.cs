using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Native.Overlay;
using BrindleHollow.Native.Storage;

namespace BrindleHollow.Native.Region;

/// <summary>
/// The native region lookup: whether the player is in the European Economic Area. It never waits for the network:
/// the region setting answers, or else the system's region, or else the player's earlier answer, and only when
/// none of those knows does it ask the player in a popup and keep the answer in "region.json". Every request gets
/// exactly one answer, on the plugin thread; requests made while the question is open share its answer.
/// </summary>
public sealed class EeaLocationClass : NativeClass
{
    public const string Word = "ZkEeaLocationManager";
    public const string AnswerFileName = "region.json";
    public const string QuestionTitle = "Where do you play?";
    public const string QuestionMessage =
        "Do you live in the European Economic Area: the European Union, Iceland, Liechtenstein or Norway? "
        + "The game asks this once, so that it knows whether to ask for your consent first.";
    public const string YesLabel = "Yes";
    public const string NoLabel = "No";

    private readonly RegionSetting setting;
    private readonly string? systemRegion;
    private readonly NativeOverlay overlay;
    private readonly SafeJsonFile<RegionAnswer> answerFile;
    private readonly Lock gate = new();
    private readonly List<INativeCallback?> waiting = [];
    private bool? lastAnswer;

    /// <param name="systemRegion">The two-letter code of the system's region, or none when the system names none.</param>
    public EeaLocationClass(RegionSetting setting, string? systemRegion, NativeOverlay overlay, string dataFolder)
        : base(NativeBridge.ClassNameOf(Word))
    {
        this.setting = setting;
        this.systemRegion = systemRegion;
        this.overlay = overlay;
        answerFile = new SafeJsonFile<RegionAnswer>(Path.Combine(dataFolder, AnswerFileName));
        Define("ZkEEALocationManagerRequestLocation", 3, args =>
        {
            // The publisher and the time limit matter to a lookup over the network; this one answers without it.
            _ = args.String(0);
            _ = args.Float(1);
            Request(args.Callback(2));
        });
        Define("ZkEEALocationManagerIsLocationInEEAOrUknown", 0, _ => LastAnswer ?? true);
        Define("ZkEEALocationManagerIsLocationReceived", 0, _ => LastAnswer != null);
    }

    /// <summary>The answer given last, or none before the first.</summary>
    public bool? LastAnswer
    {
        get
        {
            lock (gate)
                return lastAnswer;
        }
    }

    private void Request(INativeCallback? callback)
    {
        var known = Known();
        lock (gate)
        {
            if (known == null)
            {
                waiting.Add(callback);
                if (waiting.Count > 1)
                    return;
            }
            else
            {
                lastAnswer = known;
            }
        }
        if (known is { } answer)
            PluginThread.Invoke(callback, answer);
        else
            Ask();
    }

    private bool? Known() => setting switch
    {
        RegionSetting.Eea => true,
        RegionSetting.Other => false,
        _ when systemRegion != null => EeaCountries.Contains(systemRegion),
        _ => LoadAnswer(),
    };

    private bool? LoadAnswer()
    {
        try
        {
            return answerFile.Load().InEea;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The region answer could not be read: {e.Message}");
            return null;
        }
    }

    private void Ask() => overlay.ShowPopup(new PopupRequest(QuestionTitle, QuestionMessage, IsCancelable: false,
        [new PopupButton(YesLabel, () => Answered(true), IsMain: true), new PopupButton(NoLabel, () => Answered(false))],
        BoldMainButton: true));

    private void Answered(bool inEea)
    {
        try
        {
            answerFile.Save(new RegionAnswer { InEea = inEea });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The answer still counts for this run; the next one asks again.
            Log.Warning($"The region answer could not be saved: {e.Message}");
        }
        INativeCallback?[] answered;
        lock (gate)
        {
            lastAnswer = inEea;
            answered = [.. waiting];
            waiting.Clear();
        }
        foreach (var callback in answered)
            PluginThread.Invoke(callback, inEea);
    }
}
