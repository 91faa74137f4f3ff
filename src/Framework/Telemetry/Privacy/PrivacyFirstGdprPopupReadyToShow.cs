using BrindleHollow.Framework.Foundation.Events;

namespace BrindleHollow.Framework.Telemetry.Privacy;

/// <summary>Published just before the first consent popup is shown.</summary>
public sealed class PrivacyFirstGdprPopupReadyToShow : IEvent;
