namespace Cragrunner.Platform;

/// <summary>What an ad's impression paid: an amount in a currency (ISO 4217 code).</summary>
public sealed record AdRevenue(decimal Value, string CurrencyCode);
