namespace Velmoran.Engine;

/// <summary>The shape that the pointer should have.</summary>
public enum Cursor
{
    Arrow,
    Hand,
    Text,
}
