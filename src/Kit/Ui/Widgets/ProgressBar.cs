using System.Globalization;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.Widgets;

/// <summary>A fill bar whose right edge follows the progress, with an optional label showing the value it stands for.</summary>
public sealed class ProgressBar : Engine.Scenes.Component
{
    public UiRect? fillTransform;
    public float minAnchor;
    public float maxAnchor = 1;
    public Label? progressValueLabel;
    public float minProgressValue;
    public float maxProgressValue = 1;
    public bool isWholeProgressValue;
    public string progressValueFloatFormat = "";
    public bool shouldDisableFillOnZeroProgress;
    public Image? fillImage;
    public float progress;

    /// <summary>The progress from 0 to 1; a value outside is clamped.</summary>
    public float Progress
    {
        get => progress;
        set
        {
            progress = Math.Clamp(value, 0, 1);
            Rebuild();
        }
    }

    public float MinAnchor => minAnchor;

    public float MaxAnchor => maxAnchor;

    /// <summary>The value shown at no progress; only a bar with a label has one.</summary>
    public float MinProgressValue
    {
        get => progressValueLabel != null ? minProgressValue : throw new InvalidOperationException("Can't get min progress value without value label");
        set
        {
            if (progressValueLabel == null)
                throw new InvalidOperationException("Can't set min progress value without value label");
            minProgressValue = value;
            Rebuild();
        }
    }

    /// <summary>The value shown at full progress; only a bar with a label has one.</summary>
    public float MaxProgressValue
    {
        get => progressValueLabel != null ? maxProgressValue : throw new InvalidOperationException("Can't get max progress value without value label");
        set
        {
            if (progressValueLabel == null)
                throw new InvalidOperationException("Can't set max progress value without value label");
            maxProgressValue = value;
            Rebuild();
        }
    }

    public void Rebuild()
    {
        if (fillTransform != null)
            fillTransform.AnchorMax = fillTransform.AnchorMax with { X = float.Lerp(minAnchor, maxAnchor, progress) };
        if (progressValueLabel != null)
            progressValueLabel.Text = FormatValue(float.Lerp(minProgressValue, maxProgressValue, progress));
        if (fillImage != null)
            fillImage.Enabled = !(shouldDisableFillOnZeroProgress && progress == 0);
    }

    private string FormatValue(float value)
    {
        if (isWholeProgressValue)
            return ((int)MathF.Truncate(value)).ToString(CultureInfo.InvariantCulture);
        return progressValueFloatFormat.Length == 0
            ? value.ToString(CultureInfo.InvariantCulture)
            : value.ToString(progressValueFloatFormat, CultureInfo.CurrentCulture);
    }
}
