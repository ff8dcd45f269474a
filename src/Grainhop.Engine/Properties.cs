// Engine-wide usings.
global using System.Numerics;
