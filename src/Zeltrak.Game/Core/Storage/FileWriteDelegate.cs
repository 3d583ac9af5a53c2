namespace Zeltrak.Game.Core.Storage;

/// <summary>A write has ended. The file is named as the caller named it.</summary>
public delegate void FileWriteDelegate(string file, bool success);
