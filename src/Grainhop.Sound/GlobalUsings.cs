global using Grainhop.Engine.Audio;
global using Grainhop.Engine.Core;
global using Grainhop.Engine.Storage;
global using Grainhop.Sound;
global using Grainhop.Sound.Effects;
global using Grainhop.Sound.Music;
global using Grainhop.Sound.Synth;
global using Grainhop.Sound.Voices;
