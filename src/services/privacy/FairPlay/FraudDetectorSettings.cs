using VXKit;

namespace FraudDetector;

/// <summary>The detector is tuned by remote values alone, so its record is empty.</summary>
public sealed class FraudDetectorSettings : SerializableSettings<FraudDetectorSettings>;
