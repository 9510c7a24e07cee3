/*
 * Holds what AttributionService.Start is given: it checks the token before it keeps the
 * environment and log level.
 */
namespace Services.Attribution;

public enum AttributionEnvironment { Sandbox, Production }

public enum AttributionLogLevel { Warning, Info, Verbose }

/// <summary>How the attribution service is started.</summary>
public sealed record AttributionConfig(string AppToken, AttributionEnvironment Environment, AttributionLogLevel LogLevel = AttributionLogLevel.Info);
