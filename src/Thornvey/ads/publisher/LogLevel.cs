namespace Thornvey.Ads.Publisher;

/// <summary>Threshold of the publisher layer's own logger; a line is written when its level is at or below this.</summary>
public enum LogLevel { None = 0, Error = 1, Warning = 2, Info = 4 }
