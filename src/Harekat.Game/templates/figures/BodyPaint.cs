namespace Harekat.Game.Templates.Figures;

/// <summary>The colour slots of a figure's skin: each corner of the body mesh takes its colour from one.</summary>
public enum BodyPaint : byte { Uniform, Trousers, Skin, Hands, Feet, Forearms }
