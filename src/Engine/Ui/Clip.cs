using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>Outside this node's upright bounds, nothing below it is drawn or reached by the pointer.</summary>
public sealed class Clip : Component;
