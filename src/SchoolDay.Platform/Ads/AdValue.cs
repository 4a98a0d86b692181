namespace SchoolDay.Platform.Ads;

/// <summary>What an impression earned, in micros of <see cref="CurrencyCode"/>.</summary>
public sealed record AdValue(string CurrencyCode, long Value);
