namespace QZEngine;

/// <summary>A scene, template, style or configuration file is faulty. The message starts with the file and line.</summary>
public sealed class SceneFileException(string file, int line, string problem, Exception? cause = null)
    : Exception($"{file}({line}): {problem}", cause);
