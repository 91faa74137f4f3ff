using BrindleHollow.Framework.Foundation.Events;

namespace BrindleHollow.Framework.Telemetry.Privacy;

/// <summary>Published once the player's personal data have been deleted and the stored preferences cleared.</summary>
public sealed class PrivacyPersonalDataDeletingDetected : IEvent;
