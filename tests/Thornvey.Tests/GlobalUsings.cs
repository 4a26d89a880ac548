global using System.Collections;
global using System.Numerics;
global using Thornvey.Platform;
