using System.Runtime.InteropServices;

namespace Thornvey.Desktop;

/// <summary>Whether edges are smoothed with 4x multisampling: auto asks the GL renderer's name.</summary>
public enum Antialiasing { Auto, On, Off }
