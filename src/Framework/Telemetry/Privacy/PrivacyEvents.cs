using BrindleHollow.Framework.Foundation.Events;

namespace BrindleHollow.Framework.Telemetry.Privacy;

/// <summary>Dispatched just before the first consent popup is shown.</summary>
public sealed record PrivacyFirstGdprPopupReadyToShow : IEvent;

/// <summary>Dispatched when the server reported the player's personal data deleted and the local state was wiped.</summary>
public sealed record PrivacyPersonalDataDeletingDetected : IEvent;
