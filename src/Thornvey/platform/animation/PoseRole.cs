namespace Thornvey.Platform;

/// <summary>The part of an animal a group of shapes plays in its pose.</summary>
public enum PoseRole { Body, Head, LegFrontLeft, LegFrontRight, LegBackLeft, LegBackRight, Tail }
